/*
 * Runs the module generator in memory on a small C header and one C# entry point, and checks the
 * faults it reports and the table it writes. Generate wraps the method in a class, hands the
 * header over as an additional file and returns the generated text with the generator's
 * diagnostics. Text and Options stand in for the file and build properties that a real build would
 * supply. The sample is never emitted or run.
 */
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using Tovarin.Generators;

namespace Tovarin.Tests.Tools.Generators;

/// <summary>A module whose C-callable methods differ from the header does not build, and one that agrees gets its table.</summary>
public sealed class ModuleGeneratorTests
{
    private const string Header = """
        typedef struct zr_error zr_error;
        typedef void (*zr_callback)(void);
        zr_error *ZRRun(void *service, int64_t count, zr_callback callback);
        """;

    /// <summary>
    /// The cases change one thing at a time: the width of count, the order, the return type, the
    /// number of parameters. CText may stand for void* and a function pointer for the callback. A
    /// method of another name gives two faults, as the header does not know it and ZRRun is left
    /// without a method.
    /// </summary>
    [Theory]
    [InlineData("public static ErrorRecord* ZRRun(nint service, long count, nint callback) => null;", "")]
    [InlineData("public static ErrorRecord* ZRRun(nint service, int count, nint callback) => null;", "TOV004")]
    [InlineData("public static ErrorRecord* ZRRun(nint service, nint callback, long count) => null;", "TOV004")]
    [InlineData("public static void ZRRun(nint service, long count, nint callback) { }", "TOV004")]
    [InlineData("public static ErrorRecord* ZRRun(nint service, long count) => null;", "TOV004")]
    [InlineData("public static ErrorRecord* ZRRun(CText service, long count, delegate* unmanaged<void> callback) => null;", "")]
    [InlineData("public static ErrorRecord* ZRWalk(nint service, long count, nint callback) => null;", "TOV002 TOV003")]
    public void A_module_builds_only_when_every_entry_point_matches_the_header(string method, string faults)
    {
        var (table, found) = Generate(Header, method);

        // The ids are sorted before joining, so the order of reporting does not matter, and no
        // faults at all gives the empty string.
        Assert.Equal(faults, string.Join(" ", found.Select(fault => fault.Id).Order()));
        // The entry must be in the table when there are no faults and missing when there are any.
        Assert.Equal(faults == "", table.Contains("[\"ZRRun\"] = (nint)(delegate* unmanaged<"));
    }

    [Theory]
    [InlineData("struct thing ZRRun(void *service);")]
    [InlineData("void ZRRun(void *service, size count);")]
    [InlineData("void ZRRun(void *service); void ZRRun(void *service);")]
    [InlineData("int printf(const char *format);")]
    public void A_header_that_cannot_be_read_is_a_fault_at_its_line(string declaration)
    {
        var (_, found) = Generate(declaration, "public static void ZRRun(nint service) { }");

        // Other faults may come along, since the method need not match these declarations. The
        // path must be the name that Generate gives to the header.
        Assert.Contains(found, fault => fault.Id == "TOV001" && fault.Location.GetLineSpan().Path == "game.h");
    }

    private static (string Table, ImmutableArray<Diagnostic> Faults) Generate(string header, string method)
    {
        // With two dollar signs, single braces are plain C# and {{method}} is filled in. The two
        // structs are declared here because the methods under test name them.
        var source = $$"""
            using System.Runtime.InteropServices;
            namespace Sample;
            internal unsafe struct ErrorRecord { public int Code; }
            internal unsafe readonly struct CText { private readonly byte* _start; }
            public static unsafe class Entries
            {
                [UnmanagedCallersOnly]
                {{method}}
            }
            """;
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(source)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));
        // The namespace given as a property must agree with the one in the source above. The
        // build_property prefix is how build properties reach a generator.
        var driver = CSharpGeneratorDriver.Create(
            [new ModuleGenerator().AsSourceGenerator()],
            [new Text("game.h", header)],
            optionsProvider: new Options(new() { ["build_property.EntryPointSide"] = "module", ["build_property.EntryPointNamespace"] = "Sample" }));
        // The driver is immutable, so the result has to be read from the one that RunGenerators
        // returns. Its diagnostics are the generator's own, not the compiler's errors in the
        // sample.
        var result = driver.RunGenerators(compilation).GetRunResult();
        return (string.Concat(result.GeneratedTrees.Select(tree => tree.ToString())), result.Diagnostics);
    }

    private sealed class Text(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    /// <summary>
    /// Settings are given globally, and asking for those of a tree or a file yields an empty set.
    /// </summary>
    private sealed class Options(Dictionary<string, string> global) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions { get; } = new Values(global);

        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => new Values([]);

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => new Values([]);

        private sealed class Values(Dictionary<string, string> values) : AnalyzerConfigOptions
        {
            /// <summary>
            /// Keys must match in case, as the dictionaries use the default comparer. A missing key
            /// returns false, like a property that was not set.
            /// </summary>
            public override bool TryGetValue(string key, [NotNullWhen(true)] out string? value) =>
                values.TryGetValue(key, out value);
        }
    }
}
