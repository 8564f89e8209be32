using System.Globalization;
using System.Text;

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
        if (!m_dataProviders.Remove(IdentifierOf(provider)))
        {
            throw new InvalidOperationException($"Provider for data key {provider.DataIdentifier} not registered");
        }
    }

    public void ReportError(IErrorReport report)
    {
        report.ActiveSocialServices = Collect(
            ZRErrorReportingGetAuthenticatedSocialServicesShortIds, Callbacks.Names, (List<string>?)null,
            (held, _, names) => names ?? held);
        report.ApplicationId = AskText(ZRErrorReportingGetApplicationId);
        report.Uuid = Bridge.TakeText(Bridge.Call<nint>(ZRErrorReportingGetUuid));

        var productData = new Dictionary<string, object?>();
        foreach (var (identifier, provider) in m_dataProviders)
        {
            if (DataOf(provider, report) is { Count: > 0 } data)
            {
                productData[identifier] = data;
            }
        }

        if (productData.Count > 0)
        {
            report.ProductData = productData;
        }

        var timestamp = report.UtcTimeStampUnixSeconds.ToString(CultureInfo.InvariantCulture);
        Send(ZRErrorReportingReportError, timestamp, report.Uuid, report.ToJson());
    }

    private static string IdentifierOf(IErrorReportingDataProvider? provider) =>
        (provider ?? throw new ArgumentException("IErrorReportingDataProvider instance is null")).DataIdentifier;

    private static Dictionary<string, object?> DataOf(IErrorReportingDataProvider provider, IErrorReport report)
    {
        // A copy, because the provider may hand out the same dictionary for every report.
        var data = new Dictionary<string, object?>(provider.GetData(report.Exception, report.ErrorLevel) ?? []);
        if (provider.GetDataToCompress(report.Exception, report.ErrorLevel) is { Count: > 0 } toCompress)
        {
            data["compressed"] = toCompress.ToDictionary(entry => entry.Key, entry => Compress(Json.Write(entry.Value)));
        }

        return data;
    }

    private static string? Compress(string text) =>
        Bridge.TakeText(Bridge.Call<nint>(ZRErrorReportingCompressAndBase64EncodeData, text, Encoding.UTF8.GetByteCount(text)));
}
