namespace Corvane.Platform.ErrorReporting;

/// <summary>Completes error reports and hands them to the module, which uploads them to Pellock.</summary>
public interface IErrorReportingService
{
    void RegisterDataProvider(IErrorReportingDataProvider provider);

    void UnregisterDataProvider(IErrorReportingDataProvider provider);

    void ReportError(IErrorReport report);
}
