/*
 * Describes one stack frame as a method, a file and a line number, taken from a runtime frame or
 * from a line of log text. Both constructors put a placeholder where a text is missing, so Method
 * and FileName start out non-empty. The runtime path builds the method's name through the
 * GenerateMethodName overloads; the text path takes it from the pattern as it stands.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Tovarin.Engine;

namespace Corvane.Platform.ErrorReporting.Internal;

internal sealed partial class StackFrame
{
    private const string m_unknown = "<unknown>";

    public StackFrame(System.Diagnostics.StackFrame frame)
    {
        Method = FrameMethod.Of(frame) is { } method ? GenerateMethodName(method) : m_unknown;
        FileName = frame.GetFileName() ?? m_unknown;
        LineNumber = frame.GetFileLineNumber();
    }

    /// <summary>Reads a line of the log: <c>Method (args) (at File.cs:12)</c>, or as much of that as there is.</summary>
    public StackFrame(string line)
    {
        // A line that does not match yields empty groups, so it still becomes a frame, with both
        // names unknown and line number 0.
        var groups = LinePattern().Match(line).Groups;
        Method = OrUnknown(groups["methodName"].Value);
        FileName = OrUnknown(groups["fileName"].Value);
        // Digits too large for an int also give 0.
        LineNumber = int.TryParse(groups["lineNumber"].Value, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    [JsonPropertyName("method")]
    public string Method { get; set; }

    [JsonPropertyName("filename")]
    public string FileName { get; set; }

    [JsonPropertyName("lineno")]
    public int LineNumber { get; set; }

    public static string GenerateMethodName(MethodBase? method) =>
        method is null ? m_unknown : GenerateMethodName(new FrameMethod(method.ReflectedType?.FullName, method.Name, method));

    /// <summary>The name of a frame's method: without its parameters where the runtime no longer knows them.</summary>
    public static string GenerateMethodName(FrameMethod method)
    {
        // Type arguments are added only if the reflected method is known and generic, as in
        // "Type.Name[T, U](...)".
        var generics = method.Reflected is { IsGenericMethod: true } generic
            ? $"[{generic.GetGenericArguments().Select(type => type.Name).AsString(", ")}]"
            : "";
        var parameters = method.Parameters.Select(each => $"{OrUnknown(each.Type)} {OrUnknown(each.Name)}");
        return $"{OrUnknown(method.TypeName)}.{OrUnknown(method.Name)}{generics}({parameters.AsString(", ")})";
    }

    public override string ToString() => $"{Method} {FileName}:{LineNumber}";

    private static string OrUnknown(string? text) => string.IsNullOrEmpty(text) ? m_unknown : text;

    /// <summary>
    /// Both alternatives fill the same methodName group. "A.B (Int32 x) (at Dir/A.cs:12)" matches
    /// the first and gives "A.B (Int32 x)", "Dir/A.cs" and 12. "A.B ()" has no location, so it
    /// falls to the second, which leaves the file and line groups empty.
    /// </summary>
    [GeneratedRegex(@"^(?<methodName>.+?\([^)]*\)) \(at (?<fileName>.+\.cs|.*):(?<lineNumber>[0-9]+)"
        + @"|^(?<methodName>.+\([^)]*\))")]
    private static partial Regex LinePattern();
}
