using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Tovarin.Generators;

/// <summary>
/// Writes, for a module written in C#, the table of its entry points' addresses, and fails the build where one of its
/// C-callable methods differs from the header in name, count, order or width of its parameters, or in its result.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ModuleGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor s_undeclared = new(
        "TOV002", "An entry point is not declared", "{0} is C-callable, yet the header declares no entry point of that name",
        "EntryPoints", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor s_missing = new(
        "TOV003", "A declared entry point is missing", "The module has no C-callable method {0}", "EntryPoints",
        DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor s_differs = new(
        "TOV004", "An entry point differs from its declaration",
        "{0} takes and returns {1}, where the header declares {2} ({3})", "EntryPoints", DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var methods = context.SyntaxProvider.ForAttributeWithMetadataName(
            "System.Runtime.InteropServices.UnmanagedCallersOnlyAttribute",
            (node, _) => true,
            (found, _) => Describe((IMethodSymbol)found.TargetSymbol)).Collect();
        var input = Sources.Side(context).Combine(Sources.Namespace(context)).Combine(Sources.Headers(context)).Combine(methods);
        context.RegisterSourceOutput(input, (output, source) =>
        {
            var (((side, space), headers), callable) = source;
            if (side == "module")
            {
                output.AddSource("EntryPointTable.g.cs", Write(output, space, Sources.Read(output, headers), callable));
            }
        });
    }

    private static Method Describe(IMethodSymbol method) => new(
        method.Name,
        $"{method.ContainingType.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat)}.{method.Name}",
        new string(method.Parameters.Select(parameter => LetterOf(parameter.Type)).ToArray()),
        method.ReturnsVoid ? 'v' : LetterOf(method.ReturnType),
        string.Join(", ", method.Parameters.Select(parameter => parameter.Type)
            .Append(method.ReturnType).Select(type => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat))),
        method.Locations.FirstOrDefault() ?? Location.None);

    // The width that a value has in C: a struct of one field is passed as that field.
    private static char LetterOf(ITypeSymbol type)
    {
        switch (type.SpecialType)
        {
            case SpecialType.System_Int32 or SpecialType.System_UInt32:
                return 'I';
            case SpecialType.System_Int64 or SpecialType.System_UInt64:
                return 'L';
            case SpecialType.System_Single:
                return 'F';
            case SpecialType.System_Double:
                return 'D';
            case SpecialType.System_IntPtr or SpecialType.System_UIntPtr:
                return 'P';
        }

        if (type.TypeKind is TypeKind.Pointer or TypeKind.FunctionPointer)
        {
            return 'P';
        }

        if (type is INamedTypeSymbol { TypeKind: TypeKind.Enum, EnumUnderlyingType: { } underlying })
        {
            return LetterOf(underlying);
        }

        var fields = type.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic).ToArray();
        return type.IsValueType && fields.Length == 1 ? LetterOf(fields[0].Type) : '?';
    }

    private static string Write(SourceProductionContext output, string space, Declared declared, ImmutableArray<Method> callable)
    {
        var byName = new Dictionary<string, Method>();
        foreach (var method in callable)
        {
            var declaration = declared.Find(method.Name);
            if (declaration is null)
            {
                output.ReportDiagnostic(Diagnostic.Create(s_undeclared, method.Place, method.Name));
            }
            else if ($"{method.Parameters}>{method.Result}" != declaration.Signature)
            {
                output.ReportDiagnostic(Diagnostic.Create(
                    s_differs, method.Place, method.Name, $"{method.Parameters}>{method.Result}", declaration.Signature,
                    string.Join(", ", declaration.ParameterNames)));
            }
            else
            {
                byName[method.Name] = method;
            }
        }

        foreach (var declaration in declared.All.Where(declaration => callable.All(method => method.Name != declaration.Name)))
        {
            output.ReportDiagnostic(Diagnostic.Create(s_missing, declared.PlaceOf(declaration.Name), declaration.Name));
        }

        var code = new StringBuilder();
        code.AppendLine("// <auto-generated/>");
        code.AppendLine($"namespace {space};");
        code.AppendLine();
        code.AppendLine("public static unsafe partial class DesktopModule");
        code.AppendLine("{");
        code.AppendLine("    private static global::System.Collections.Generic.Dictionary<string, nint> ListEntryPoints() => new()");
        code.AppendLine("    {");
        foreach (var declaration in declared.All)
        {
            if (byName.TryGetValue(declaration.Name, out var method))
            {
                code.AppendLine($"        [\"{method.Name}\"] = (nint)(delegate* unmanaged<{method.Types}>)&{method.Path},");
            }
        }

        code.AppendLine("    };");
        code.AppendLine("}");
        return code.ToString();
    }

    /// <summary>A C-callable method of the module, as the table needs it.</summary>
    private sealed class Method(string name, string path, string parameters, char result, string types, Location place)
    {
        public string Name { get; } = name;

        public string Path { get; } = path;

        public string Parameters { get; } = parameters;

        public char Result { get; } = result;

        public string Types { get; } = types;

        public Location Place { get; } = place;
    }
}
