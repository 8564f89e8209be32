/*
 * Forms the root of a report's JSON and limits how often reports can be made. The constructor
 * first takes a token from a bucket that all payloads share, then collects the client information.
 * ExceptionReport sets the exception parts and, on sending, the timestamp. The reporting service
 * then sees the object as IErrorReport, through which it can fill in the remaining fields and call
 * ToJson.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.ErrorReporting.Internal;

/// <summary>The JSON document of one report. The report service expects the keys in this order.</summary>
internal sealed class ErrorPayload : IErrorReport
{
    /// <summary>
    /// One token comes back about every six seconds, up to three. Three reports at the same moment
    /// empty the bucket and a fourth throws; some 18 seconds later it is full again.
    /// </summary>
    private static readonly TokenBucket m_reportRateLimit = new(rate: 1.0 / 6, max: 3, initialTokenCount: 3);

    public ErrorPayload()
    {
        // The token is spent on making the payload, whether or not it is ever sent. Checking first
        // spares a refused report the queries of ClientInfo.
        if (!m_reportRateLimit.ConsumeTokens(1))
        {
            throw new RateLimitException("The rate limit for error reports has been reached.");
        }

        ClientInfo = new ClientInfo();
    }

    /// <summary>
    /// The live exception is for code that handles the report; the JSON carries ExceptionError
    /// instead. It is null when the report was built from log texts.
    /// </summary>
    [JsonIgnore]
    public Exception? Exception { get; set; }

    [JsonPropertyName("app_id")]
    public string? ApplicationId { get; set; }

    [JsonPropertyName("uuid")]
    public string? Uuid { get; set; }

    [JsonConverter(typeof(JsonStringEnumConverter<ErrorLevel>))]
    [JsonPropertyName("error_level")]
    public ErrorLevel ErrorLevel { get; set; }

    [JsonPropertyName("product")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<string, object?>? ProductData { get; set; }

    /// <summary>
    /// Stored in ClientInfo, which writes it under client_info. Ignoring it here keeps it from
    /// being written a second time at the root.
    /// </summary>
    [JsonIgnore]
    public List<string>? ActiveSocialServices
    {
        get => ClientInfo.ActiveSocialServices;
        set => ClientInfo.ActiveSocialServices = value;
    }

    [JsonPropertyName("api")]
    public int ApiVersion => 1;

    [JsonPropertyName("timestamp")]
    public long UtcTimeStampUnixSeconds { get; set; }

    [JsonPropertyName("language")]
    public string Language => "csharp";

    [JsonPropertyName("client_info")]
    public ClientInfo ClientInfo { get; set; }

    [JsonPropertyName("exception_payload")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public ExceptionError? ExceptionError { get; set; }

    [JsonPropertyName("context_traces")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<StackTrace>? ContextTraces { get; set; }

    public string ToJson() => Json.Write(this);
}
