using System.Reflection;
using System.Runtime.Loader;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tovarin.Tests;

/// <summary>A fact that gets its own copy of the game's assemblies, and so its own statics, as a new process would.</summary>
[XunitTestCaseDiscoverer("Tovarin.Tests.IsolatedFactDiscoverer", "Tovarin.Tests")]
public class IsolatedFactAttribute : FactAttribute;

/// <summary>A theory whose every row is isolated. Rows hold plain values: a type of ours would be the wrong copy.</summary>
[XunitTestCaseDiscoverer("Tovarin.Tests.IsolatedTheoryDiscoverer", "Tovarin.Tests")]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;

/// <summary>A fresh copy of our assemblies. The framework and the packages are shared.</summary>
public sealed class Isolation() : AssemblyLoadContext("Isolated test")
{
    /// <summary>Calls a static method in a fresh copy: what a second start of the game is to a test.</summary>
    public static object? Run(Delegate staticMethod, params object?[] arguments) =>
        new Isolation().Copy(staticMethod.Method).Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    internal MethodInfo Copy(MethodInfo method) =>
        (MethodInfo)LoadFromAssemblyName(method.Module.Assembly.GetName()).ManifestModule.ResolveMethod(method.MetadataToken)!;

    protected override Assembly? Load(AssemblyName name) => name.Name!.StartsWith("Tovarin")
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
        : null;
}

public sealed class IsolatedFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    protected override IXunitTestCase CreateTestCase(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        new IsolatedTestCase(DiagnosticMessageSink, method, null);
}

public sealed class IsolatedTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory, object[] row) =>
        [new IsolatedTestCase(DiagnosticMessageSink, method, row)];

    // This is the road of rows that cannot be listed one by one, and it would run them all in the shared statics.
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo theory) =>
        [new ExecutionErrorTestCase(DiagnosticMessageSink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None,
            method, "The rows of an isolated theory must be plain values.")];
}

public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("Only for the test runner's deserialiser.")]
    public IsolatedTestCase()
    {
    }

    public IsolatedTestCase(IMessageSink sink, ITestMethod method, object[]? row)
        : base(sink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method, row)
    {
    }

    public override Task<RunSummary> RunAsync(
        IMessageSink sink, IMessageBus bus, object[] arguments, ExceptionAggregator errors, CancellationTokenSource stop) =>
        new Runner(this, arguments, bus, errors, stop).RunAsync();

    private sealed class Runner : XunitTestCaseRunner
    {
        public Runner(
            IsolatedTestCase test, object[] arguments, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource stop)
            : base(test, test.DisplayName, test.SkipReason, arguments, test.TestMethodArguments, bus, errors, stop)
        {
            TestMethod = new Isolation().Copy(TestMethod);
            TestClass = TestMethod.Module.Assembly.GetType(TestClass.FullName!)!;
        }
    }
}
