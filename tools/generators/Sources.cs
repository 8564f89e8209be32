/*
 * Gives source generators their inputs: the project's side and namespace from build properties,
 * and its .h files. Side, Namespace and Headers set up providers while a generator initializes.
 * Read works later, with the SourceProductionContext that it needs to report faults. It parses
 * each header and merges the results into one Declared, which finds declarations by name and gives
 * their places.
 */
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Tovarin.Generators;

/// <summary>What both sides of the bridge read: the header that the project names, and what it declares.</summary>
internal static class Sources
{
    /// <summary>
    /// The format is just "{0}", so the message from Header.Read is the whole text that the user
    /// sees.
    /// </summary>
    public static readonly DiagnosticDescriptor HeaderFault = new(
        "TOV001", "The header cannot be read", "{0}", "EntryPoints", DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>The side of the bridge that a project is: "caller" or "module".</summary>
    public static IncrementalValueProvider<string> Side(IncrementalGeneratorInitializationContext context) =>
        context.AnalyzerConfigOptionsProvider.Select((options, _) =>
            options.GlobalOptions.TryGetValue("build_property.EntryPointSide", out var side) ? side : "");

    /// <summary>The namespace that the generated code goes in.</summary>
    public static IncrementalValueProvider<string> Namespace(IncrementalGeneratorInitializationContext context) =>
        context.AnalyzerConfigOptionsProvider.Select((options, _) =>
            options.GlobalOptions.TryGetValue("build_property.EntryPointNamespace", out var space) ? space : "");

    /// <summary>
    /// The ordinal comparison takes ".h" but not ".H". Collect hands all headers over as one array,
    /// so a change in one of them has Read go through them all again.
    /// </summary>
    public static IncrementalValueProvider<ImmutableArray<AdditionalText>> Headers(IncrementalGeneratorInitializationContext context) =>
        context.AdditionalTextsProvider.Where(file => file.Path.EndsWith(".h", System.StringComparison.Ordinal)).Collect();

    /// <summary>Every declaration of the headers, after reporting what could not be read.</summary>
    public static Declared Read(SourceProductionContext context, ImmutableArray<AdditionalText> headers)
    {
        var declarations = ImmutableArray.CreateBuilder<Declaration>();
        var places = ImmutableDictionary.CreateBuilder<string, Location>();
        foreach (var header in headers)
        {
            var text = header.GetText(context.CancellationToken);
            if (text is null)
            {
                continue;
            }

            var (found, faults) = Header.Read(text.ToString());
            foreach (var (line, message) in faults)
            {
                // A fault does not end the reading: the declarations found in the same header are
                // still added below.
                context.ReportDiagnostic(Diagnostic.Create(HeaderFault, At(header, text, line), message));
            }

            declarations.AddRange(found);
            foreach (var declaration in found)
            {
                // Setting by index lets a repeated name pass without an exception; the last place
                // is kept, while the declarations keep both.
                places[declaration.Name] = At(header, text, declaration.Line);
            }
        }

        return new Declared(declarations.ToImmutable(), places.ToImmutable());
    }

    private static Location At(AdditionalText header, SourceText text, int line)
    {
        var span = text.Lines[System.Math.Min(line, text.Lines.Count - 1)].Span;
        return Location.Create(header.Path, span, text.Lines.GetLinePositionSpan(span));
    }
}

/// <summary>The declarations, and where each stands in its header.</summary>
internal sealed class Declared(ImmutableArray<Declaration> all, ImmutableDictionary<string, Location> places)
{
    public ImmutableArray<Declaration> All { get; } = all;

    /// <summary>
    /// An unknown name gives Location.None, so the result can go straight into a diagnostic.
    /// </summary>
    public Location PlaceOf(string name) => places.TryGetValue(name, out var place) ? place : Location.None;

    public Declaration? Find(string name) => All.FirstOrDefault(declaration => declaration.Name == name);
}
