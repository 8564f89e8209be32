/*
 * Answers native calls for an app id, fresh UUIDs, error reports and text packing, and turns two
 * forced-crash calls into warnings. A reported error is parsed as JSON and added to
 * Module.ErrorReports with its id. Nothing is kept here between calls.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Tovarin.Native;

/// <summary>The entry points of "error_reporting", which keeps its reports in a journal, and of "hockeyapp".</summary>
internal static unsafe class ErrorReportEntries
{
    [UnmanagedCallersOnly]
    public static CText ZRErrorReportingGetApplicationId(nint service) => Text(() => "tovarin-desktop");

    [UnmanagedCallersOnly]
    public static CText ZRErrorReportingGetUuid() => Text(() => Guid.NewGuid().ToString());

    // The local player is logged in to no network.
    [UnmanagedCallersOnly]
    public static void ZRErrorReportingGetAuthenticatedSocialServicesShortIds(nint service, nint context, nint callback) =>
        CollectNames(context, callback, () => []);

    [UnmanagedCallersOnly]
    public static void ZRErrorReportingReportError(nint service, CText timestamp, CText id, CText report) => Run(() =>
    {
        // Malformed JSON throws here, before anything is added. The document must outlive the call
        // to Add, since RootElement reads from its memory.
        using var document = JsonDocument.Parse(report.Value);
        Module.ErrorReports.Add("error_reporting", "report", ("id", id.Value), ("report", document.RootElement));
    });

    [UnmanagedCallersOnly]
    public static CText ZRErrorReportingCompressAndBase64EncodeData(CText text, int length) => Text(() =>
    {
        var packed = new MemoryStream();
        // Disposing the gzip stream writes its last block and trailer, so this block must end
        // before ToArray; the memory stream still gives its bytes once closed.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
        {
            gzip.Write(text.Bytes[..length]);
        }

        return Convert.ToBase64String(packed.ToArray());
    });

    [UnmanagedCallersOnly]
    public static void ZRHockeyAppForcePlatformCrash(nint service) => DeclineToCrash();

    [UnmanagedCallersOnly]
    public static void ZRHockeyAppForceNativeCrash(nint service) => DeclineToCrash();

    private static void DeclineToCrash() => Run(() => Module.Host.Warn("A desktop build has no crash reporter to try out."));
}
