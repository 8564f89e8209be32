namespace Corvane.Platform.ErrorReporting;

/// <summary>A report as the service sees it: it fills in what only the module knows, then uploads the JSON.</summary>
public interface IErrorReport
{
    Exception? Exception { get; set; }

    string? ApplicationId { get; set; }

    string? Uuid { get; set; }

    ErrorLevel ErrorLevel { get; set; }

    Dictionary<string, object?>? ProductData { get; set; }

    List<string>? ActiveSocialServices { get; set; }

    long UtcTimeStampUnixSeconds { get; }

    string ToJson();
}
