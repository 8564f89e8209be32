using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Corvane.Platform.ErrorReporting.Internal;

internal sealed partial class StackFrame
{
    private const string m_unknown = "<unknown>";

    // A method that is on the stack is one that the trimmer kept, with its name and parameters.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only methods that ran are asked for")]
    public StackFrame(System.Diagnostics.StackFrame frame)
    {
        Method = GenerateMethodName(frame.GetMethod());
        FileName = frame.GetFileName() ?? m_unknown;
        LineNumber = frame.GetFileLineNumber();
    }

    /// <summary>Reads a line of the log: <c>Method (args) (at File.cs:12)</c>, or as much of that as there is.</summary>
    public StackFrame(string line)
    {
        var groups = LinePattern().Match(line).Groups;
        Method = OrUnknown(groups["methodName"].Value);
        FileName = OrUnknown(groups["fileName"].Value);
        LineNumber = int.TryParse(groups["lineNumber"].Value, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    [JsonPropertyName("method")]
    public string Method { get; set; }

    [JsonPropertyName("filename")]
    public string FileName { get; set; }

    [JsonPropertyName("lineno")]
    public int LineNumber { get; set; }

    public static string GenerateMethodName(MethodBase? method)
    {
        if (method is null)
        {
            return m_unknown;
        }

        var generics = method.IsGenericMethod ? $"[{method.GetGenericArguments().Select(type => type.Name).AsString(", ")}]" : "";
        var parameters = method.GetParameters().Select(each => $"{each.ParameterType.Name} {OrUnknown(each.Name)}");
        return $"{OrUnknown(method.ReflectedType?.FullName)}.{method.Name}{generics}({parameters.AsString(", ")})";
    }

    public override string ToString() => $"{Method} {FileName}:{LineNumber}";

    private static string OrUnknown(string? text) => string.IsNullOrEmpty(text) ? m_unknown : text;

    [GeneratedRegex(@"^(?<methodName>.+?\([^)]*\)) \(at (?<fileName>.+\.cs|.*):(?<lineNumber>[0-9]+)"
        + @"|^(?<methodName>.+\([^)]*\))")]
    private static partial Regex LinePattern();
}
