namespace Corvane.Platform;

/// <summary>A server's answer. Disposing it deletes the file of a download.</summary>
public sealed class HttpResponse : IDisposable
{
    ~HttpResponse()
    {
        try
        {
            DeleteTemporaryFile();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is better than an exception on the finaliser's thread.
        }
    }

    public int StatusCode { get; set; }

    public byte[]? Data { get; set; }

    public Dictionary<string, List<string>> Headers { get; set; } = [];

    public string? TemporaryFilePath { get; set; }

    public bool IsKeepAlive => Headers.Any(header => header.Key.Equals("Connection", StringComparison.OrdinalIgnoreCase)
        && header.Value?.Contains("keep-alive", StringComparer.OrdinalIgnoreCase) == true);

    public void Dispose()
    {
        DeleteTemporaryFile();
        GC.SuppressFinalize(this);
    }

    private void DeleteTemporaryFile()
    {
        if (File.Exists(TemporaryFilePath))
        {
            File.Delete(TemporaryFilePath);
            TemporaryFilePath = "";
        }
    }
}
