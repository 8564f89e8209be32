namespace Corvane.Platform.ErrorReporting;

/// <summary>Adds a product's own data to every report.</summary>
public interface IErrorReportingDataProvider
{
    string DataIdentifier { get; }

    Dictionary<string, object?>? GetData(Exception? exception, ErrorLevel errorLevel);

    Dictionary<string, object?>? GetDataToCompress(Exception? exception, ErrorLevel errorLevel);
}
