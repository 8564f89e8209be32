namespace Corvane.Platform.ErrorReporting;

/// <summary>The report of one exception. Making one throws <see cref="RateLimitException"/> when they come too fast.</summary>
public sealed class ExceptionReport
{
    public ExceptionReport(Exception exception, ErrorLevel errorLevel) =>
        ErrorPayload = new() { Exception = exception, ExceptionError = new(exception), ErrorLevel = errorLevel };

    /// <summary>Builds the report from the two texts that the log has of an exception.</summary>
    public ExceptionReport(string? condition, string stackTrace, ErrorLevel errorLevel) =>
        ErrorPayload = new() { ExceptionError = new(condition, stackTrace), ErrorLevel = errorLevel };

    internal ErrorPayload ErrorPayload { get; }

    /// <summary>Hands the report to the service. Without a service it is dropped.</summary>
    public void Send()
    {
        if (ServiceRegistry.GetService<IErrorReportingService>() is { } service)
        {
            ErrorPayload.UtcTimeStampUnixSeconds = (long)Math.Round(DateTime.UtcNow.ToUnixTime());
            service.ReportError(ErrorPayload);
        }
    }

    public string? GetTopExceptionType() => ErrorPayload.ExceptionError?.GetTopExceptionType();

    public string? GetTopExceptionMessage() => ErrorPayload.ExceptionError?.GetTopExceptionMessage();

    public List<string>? GetTopExceptionStrackFrameDescriptions() =>
        ErrorPayload.ExceptionError?.GetTopExceptionStrackFrameDescriptions();

    public void SetContextTrace(System.Diagnostics.StackTrace trace) => SetContextTraces([trace]);

    public void SetContextTraces(IEnumerable<System.Diagnostics.StackTrace> traces) =>
        ErrorPayload.ContextTraces = [.. traces.Select(trace => new StackTrace(trace))];
}
