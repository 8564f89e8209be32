/*
 * Holds the desktop module's entry points against the platform library that binds them. The first
 * test compares names: the EntryPoint enum, the module's table and the methods marked
 * UnmanagedCallersOnly must agree. The second finds the services by reflection and calls their
 * operations with sample arguments, while WatchedTable records which names are looked up and a log
 * handler gathers errors. CallAll makes the calls, Sample supplies the arguments, and the scripted
 * desk accepts any sheet that opens.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json;
using Corvane.Platform;
using Tovarin.Native;

namespace Tovarin.Tests.Native;

public sealed class EntryPointTests : ModuleTest
{
    [IsolatedFact]
    public void The_module_exports_exactly_what_the_platform_library_binds()
    {
        var callable = typeof(DesktopModule).Assembly.GetTypes().SelectMany(type => type.GetMethods())
            .Where(method => method.IsDefined(typeof(UnmanagedCallersOnlyAttribute))).Select(method => method.Name);

        // Both sides are sorted, so order does not matter, but a name missing or doubled on one
        // side fails.
        Assert.Equal(Enum.GetNames<EntryPoint>().Order(), DesktopModule.EntryPoints.Keys.Order());
        Assert.Equal(callable.Order(), DesktopModule.EntryPoints.Keys.Order());
    }

    // Both sides are built from one header, so this is about what the services do with their entry points.
    [IsolatedFact]
    public void Every_operation_of_every_service_is_answered_without_a_fault()
    {
        using var engine = new Runtime(new());
        var faults = new List<string>();
        Log.Message += (message, _, kind) => faults.AddRange(kind >= LogKind.Error ? [message] : []);
        var module = new WatchedTable();
        // Replaces the table set by the base constructor, and does so before Initialize so that
        // its lookups are recorded too.
        NativeModule.Use(module);
        CorvaneApplication.Initialize();
        var services = typeof(ServiceRegistry).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(NativeService)))
            .Select(type => type.GetInterface($"I{type.Name}")).OfType<Type>().ToArray();
        var lookUp = typeof(ServiceRegistry).GetMethod(nameof(ServiceRegistry.GetService))!;

        Assert.Equal(19, services.Length);
        foreach (var type in services.Except([typeof(IErrorReportingService)]))
        {
            // GetMethods on an interface leaves out what it inherits, so the methods of its base
            // interfaces are gathered as well.
            var operations = type.GetInterfaces().Append(type).SelectMany(part => part.GetMethods());
            CallAll(lookUp.MakeGenericMethod(type).Invoke(null, null), operations);
        }

        CallAll(null, new[] { typeof(CorvaneApplication), typeof(OlderEdition), typeof(PlatformUpdateLink) }
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(method => method.Name is not ("Initialize" or "RegisterIncludedServices")));
        ApplicationLifeCycleListener.Instance.AddUrlHandlers([]);
        Service<IErrorReportingService>().RegisterDataProvider(new BulkyData());
        new ExceptionReport("Oops", "", ErrorLevel.Critical).Send();

        // An operation that calls its neighbour's entry point leaves its own unbound.
        Assert.Empty(Enum.GetNames<EntryPoint>().Except(module.Bound));
        Assert.Empty(faults);
        Assert.DoesNotContain(Desk.Warnings, warning => warning.Contains(nameof(Exception)));
        Assert.All(File.ReadLines(Folder["events.jsonl"]), line => JsonDocument.Parse(line).Dispose());
    }

    /// <summary>
    /// Picks an argument by type. A by-ref parameter gets null, which reflection turns into the
    /// default value. Otherwise the first sample that fits wins, so object would get "text", and a
    /// type with no sample, such as an enum, gets a default instance.
    /// </summary>
    private static object? Sample(Type type)
    {
        if (type.IsByRef)
        {
            return null;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(PrioritySet<>))
        {
            var set = Activator.CreateInstance(type);
            foreach (var mode in Enum.GetValues(type.GenericTypeArguments[0]))
            {
                type.GetMethod("Add")!.Invoke(set, [mode]);
            }

            return set;
        }

        var parameters = new ParameterSet();
        parameters.Add("key", "value");
        object[] samples =
        [
            "text", 2, 2u, 2L, 2.5f, 2.5, true, DateTime.UnixEpoch, parameters, new byte[] { 1 }, new[] { "one", "two" },
            new List<string> { "one" }, new Dictionary<string, string> { ["key"] = "value" },
            new Dictionary<string, long> { ["key"] = 2 }, new AnalyticsEvent("EVENT"), new AnalyticsError("name", "message"),
            new List<ProductDescription> { new("text", "id", ProductType.Durable) },
        ];
        return Array.Find(samples, type.IsInstanceOfType) ?? Activator.CreateInstance(type);
    }

    /// <summary>
    /// Property and event accessors are skipped as special names. A sheet has to be answered before
    /// the wait, or its operation would stay open until the minute ran out. A result that is not a
    /// WaitHandle counts as answered.
    /// </summary>
    private void CallAll(object? target, IEnumerable<MethodInfo> operations)
    {
        foreach (var operation in operations.Where(method => !method.IsSpecialName))
        {
            var result = operation.Invoke(target, [.. operation.GetParameters().Select(p => Sample(p.ParameterType))]);
            if (Desk.Sheet is not null)
            {
                Desk.Answer(Sheet.Accepted);
            }

            Assert.True((result as WaitHandle)?.WaitOne(TimeSpan.FromMinutes(1)) ?? true, $"{operation} was not answered");
        }
    }

    /// <summary>
    /// The interface is listed again so that lookups through IReadOnlyDictionary land in the
    /// explicit method below, which records the name even when it is not found. The call inside it
    /// goes to the dictionary's own TryGetValue and does not recurse.
    /// </summary>
    private sealed class WatchedTable() : Dictionary<string, nint>(DesktopModule.EntryPoints), IReadOnlyDictionary<string, nint>
    {
        public List<string> Bound { get; } = [];

        bool IReadOnlyDictionary<string, nint>.TryGetValue(string key, out nint value)
        {
            Bound.Add(key);
            return TryGetValue(key, out value);
        }
    }

    private sealed class BulkyData : IErrorReportingDataProvider
    {
        public string DataIdentifier => "run";

        public Dictionary<string, object?>? GetData(Exception? exception, ErrorLevel errorLevel) => null;

        /// <summary>
        /// Only this method supplies data, as GetData returns null. The six Cyrillic letters take
        /// twelve bytes in UTF-8, so a length counted in characters would be wrong.
        /// </summary>
        public Dictionary<string, object?> GetDataToCompress(Exception? exception, ErrorLevel errorLevel) =>
            new() { ["log"] = "ниндзя" };
    }
}
