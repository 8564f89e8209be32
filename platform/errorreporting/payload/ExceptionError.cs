/*
 * Flattens an exception and its inner exceptions into StackTrace objects for the JSON. The
 * exception constructor walks the InnerException links, while the text constructor has just one
 * trace to store. The GetTop methods read only TopTrace, and ExceptionReport passes their results
 * on.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.ErrorReporting.Internal;

/// <summary>An exception as a chain of traces: the outermost, the innermost and those between them.</summary>
internal sealed class ExceptionError
{
    public ExceptionError(Exception exception)
    {
        TopTrace = new StackTrace(exception);
        // For A wrapping B wrapping C wrapping D, the top is A, the inner traces are B and C in
        // that order, and the base is D. With only A and B, B is the base and InnerTraces stays
        // null, so its key is left out.
        for (var inner = exception.InnerException; inner is not null; inner = inner.InnerException)
        {
            if (inner.InnerException is null)
            {
                BaseTrace = new StackTrace(inner);
            }
            else
            {
                (InnerTraces ??= []).Add(new StackTrace(inner));
            }
        }
    }

    public ExceptionError(string? condition, string stackTrace) => TopTrace = new StackTrace(condition, stackTrace);

    [JsonPropertyName("top_trace")]
    public StackTrace TopTrace { get; set; }

    [JsonPropertyName("base_trace")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public StackTrace? BaseTrace { get; set; }

    [JsonPropertyName("inner_traces")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<StackTrace>? InnerTraces { get; set; }

    public string? GetTopExceptionType() => TopTrace.ExceptionData?.Type;

    public string? GetTopExceptionMessage() => TopTrace.ExceptionData?.Message;

    public List<string>? GetTopExceptionStrackFrameDescriptions() => TopTrace.GetTopExceptionStrackFrameDescriptions();
}
