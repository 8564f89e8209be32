/*
 * Holds a list of frames and, for an exception, what the exception says of itself. A trace made
 * from a bare call stack has no ExceptionData, so that key is left out of its JSON. ExceptionError
 * builds its chain from the other two constructors.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.ErrorReporting.Internal;

/// <summary>The frames of one exception, or of a call stack that gives context.</summary>
internal sealed class StackTrace
{
    public StackTrace(System.Diagnostics.StackTrace? trace) => SetFrames(trace);

    /// <summary>
    /// File names and line numbers are asked for here, as the frames cannot supply them otherwise.
    /// An exception that was never thrown gives an empty list.
    /// </summary>
    public StackTrace(Exception exception)
        : this(new System.Diagnostics.StackTrace(exception, fNeedFileInfo: true)) => ExceptionData = new(exception);

    public StackTrace(string? condition, string stackTrace)
    {
        ExceptionData = new ExceptionData(condition);
        // Each non-empty line becomes a frame, so a trailing newline adds none.
        Frames = [.. stackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => new StackFrame(line))];
    }

    [JsonPropertyName("frames")]
    public List<StackFrame>? Frames { get; set; }

    [JsonPropertyName("exception_data")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public ExceptionData? ExceptionData { get; set; }

    /// <summary>
    /// A null trace leaves the present frames as they are.
    /// </summary>
    public void SetFrames(System.Diagnostics.StackTrace? trace) =>
        Frames = trace?.GetFrames().Select(frame => new StackFrame(frame)).ToList() ?? Frames;

    public List<string>? GetTopExceptionStrackFrameDescriptions() => Frames?.ConvertAll(frame => frame.ToString());
}
