/*
 * Takes a snapshot of the device and the application for the client_info part of a report. The
 * constructor does the querying: two local functions ask the information service by key and turn a
 * failed query into null or 0, so missing facts do not stop a report. ErrorPayload makes one of
 * these per report, after the rate limit has let the report through. ActiveSocialServices is not
 * filled here; it arrives later through ErrorPayload's property of the same name.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.ErrorReporting.Internal;

/// <summary>The device and the application, as far as the information service knows them.</summary>
internal sealed class ClientInfo
{
    public ClientInfo()
    {
        if (ServiceRegistry.GetService<IInformationService>() is not { } information)
        {
            // Without the information service the texts stay null and both times stay 0, and the
            // report can still be made.
            return;
        }

        Storefront = Text("application.storefront");
        OsVerion = Text("system.version");
        OsName = Text("system.name");
        Device = Text("hw.description");
        CodeVersion = Text("application.code_version");
        ClientVersion = Text("application.version");
        ClientVersionShort = Text("application.version_short");
        LanguageCode = Text("locale.language_code");
        UpTime = Time("application.time_elapsed_since_current_launch");
        SessionTime = Time("application.time_elapsed_since_current_forground");
        HwUuid = Text("hw.uuid");
        // A null return means that there was no error, and only then is the out value used.
        // Otherwise the id stays null and its key is left out of the JSON.
        HwAdvertisingId = information.GetAdvertisingInformation(out var advertising) is null ? advertising.AdvertisingId : null;

        string? Text(string key) => information.Query(key, out string? value) ? value : null;
        // A failed query also gives 0, so a 0 in the report can mean "no answer" as well as "just
        // started".
        int Time(string key) => information.Query(key, out ulong value) ? (int)value : 0;
    }

    [JsonPropertyName("storefront")]
    public string? Storefront { get; set; }

    [JsonPropertyName("os_version")]
    public string? OsVerion { get; set; }

    [JsonPropertyName("os_name")]
    public string? OsName { get; set; }

    [JsonPropertyName("device")]
    public string? Device { get; set; }

    [JsonPropertyName("code_version")]
    public string? CodeVersion { get; set; }

    [JsonPropertyName("client_version")]
    public string? ClientVersion { get; set; }

    [JsonPropertyName("client_version_short")]
    public string? ClientVersionShort { get; set; }

    [JsonPropertyName("language_code")]
    public string? LanguageCode { get; set; }

    [JsonPropertyName("up_time")]
    public int UpTime { get; set; }

    [JsonPropertyName("session_time")]
    public int SessionTime { get; set; }

    [JsonPropertyName("hw_uuid")]
    public string? HwUuid { get; set; }

    [JsonPropertyName("hw_advertisingid")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? HwAdvertisingId { get; set; }

    [JsonPropertyName("active_social_services")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<string>? ActiveSocialServices { get; set; }
}
