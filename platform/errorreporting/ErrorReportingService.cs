/*
 * Completes an error report with facts from the native module and data from registered providers,
 * then sends it as JSON. ReportError fills in the module's facts first, gathers each provider's
 * data through DataOf, and serialises last, so that the JSON can hold all of it. DataOf keeps only
 * values that have a JSON form and has the module compress those that a provider wants compressed.
 * A provider's DataIdentifier is both its registration key and the name of its data in the report.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tovarin.Engine;

namespace Corvane.Platform.ErrorReporting;

/// <inheritdoc cref="IErrorReportingService"/>
public sealed class ErrorReportingService(nint nativeServicePtr) : NativeService(nativeServicePtr), IErrorReportingService
{
    private readonly Dictionary<string, IErrorReportingDataProvider> m_dataProviders = [];

    public static string ServiceId => "error_reporting";

    public void RegisterDataProvider(IErrorReportingDataProvider provider)
    {
        if (!m_dataProviders.TryAdd(IdentifierOf(provider), provider))
        {
            throw new InvalidOperationException($"Provider for data key {provider.DataIdentifier} already registered");
        }
    }

    public void UnregisterDataProvider(IErrorReportingDataProvider provider)
    {
        // The lookup goes by identifier, not by instance, so a provider's DataIdentifier must not
        // change while it is registered.
        if (!m_dataProviders.Remove(IdentifierOf(provider)))
        {
            throw new InvalidOperationException($"Provider for data key {provider.DataIdentifier} not registered");
        }
    }

    public void ReportError(IErrorReport report)
    {
        // This callback carries no error, so the merge ignores that argument. A NULL array from
        // the module leaves the held null in place.
        report.ActiveSocialServices = Collect(
            ZRErrorReportingGetAuthenticatedSocialServicesShortIds, Callbacks.Names, (List<string>?)null,
            (held, _, names) => names ?? held);
        report.ApplicationId = AskText(ZRErrorReportingGetApplicationId);
        report.Uuid = Bridge.TakeText(Bridge.Call<nint>(ZRErrorReportingGetUuid));

        var productData = new Dictionary<string, object?>();
        // Providers run inside this enumeration, so GetData must not register another one: adding
        // to a dictionary makes its running enumeration throw.
        foreach (var (identifier, provider) in m_dataProviders)
        {
            // A provider with nothing to say gets no entry, rather than an empty object.
            if (DataOf(provider, report) is { Count: > 0 } data)
            {
                productData[identifier] = data;
            }
        }

        // Without any provider data, ProductData keeps whatever the report already held.
        if (productData.Count > 0)
        {
            report.ProductData = productData;
        }

        // The invariant culture keeps the user's regional settings out of a number that is meant
        // for machines.
        var timestamp = report.UtcTimeStampUnixSeconds.ToString(CultureInfo.InvariantCulture);
        Send(ZRErrorReportingReportError, timestamp, report.Uuid, report.ToJson());
    }

    private static string IdentifierOf(IErrorReportingDataProvider? provider) =>
        (provider ?? throw new ArgumentException("IErrorReportingDataProvider instance is null")).DataIdentifier;

    private static Dictionary<string, object?> DataOf(IErrorReportingDataProvider provider, IErrorReport report)
    {
        var identifier = provider.DataIdentifier;
        var data = Writable(provider.GetData(report.Exception, report.ErrorLevel), identifier)
            .ToDictionary(entry => entry.Key, entry => (object?)entry.Value);
        // The suffix only marks the path in the log, to tell these values from the plain ones.
        var toCompress = Writable(provider.GetDataToCompress(report.Exception, report.ErrorLevel), identifier + "/compressed");
        if (toCompress.Count > 0)
        {
            // Each value is compressed alone, as raw JSON, so the string abc goes in with its
            // quotes, as five characters. The key is reserved: this replaces an entry named
            // compressed that came from GetData.
            data["compressed"] = toCompress.ToDictionary(entry => entry.Key, entry => Compress(entry.Value.GetRawText()));
        }

        return data;
    }

    // A value with no JSON form would cost us the whole report, so it stays out of it, and the log says which it was.
    private static Dictionary<string, JsonElement> Writable(Dictionary<string, object?>? values, string path)
    {
        var written = new Dictionary<string, JsonElement>();
        // A provider may return null, which counts as having no values.
        foreach (var (key, value) in values ?? [])
        {
            if (Json.TryElement(value) is { } element)
            {
                written[key] = element;
            }
            else
            {
                Log.Warning($"Error report: left out {path}/{key}, a {value!.GetType().FullName} with no JSON form");
            }
        }

        return written;
    }

    /// <summary>
    /// The module needs the length in UTF-8 bytes, which can exceed the number of chars: é is one
    /// char but two bytes.
    /// </summary>
    private static string? Compress(string text) =>
        Bridge.TakeText(Bridge.Call<nint>(ZRErrorReportingCompressAndBase64EncodeData, text, Encoding.UTF8.GetByteCount(text)));
}
