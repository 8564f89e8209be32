namespace Corvane.Platform;

/// <summary>
/// HTTP requests. The synchronous ones block for at most their wait; <see cref="float.MaxValue"/> means no limit.
/// </summary>
public interface IHttpService
{
    ServiceResponse<HttpResponseCode, HttpResponse> Get(
        string url, IReadOnlyDictionary<string, string>? headers, IReadOnlyDictionary<string, string>? queryParams);

    /// <summary>A GET whose body is written to a temporary file.</summary>
    ServiceResponse<HttpResponseCode, HttpResponse> Download(
        string url, IReadOnlyDictionary<string, string>? headers, IReadOnlyDictionary<string, string>? queryParams);

    PlatformError<HttpResponseCode>? SynchronousGet(
        out HttpResponse? response, string url, IReadOnlyDictionary<string, string>? headers,
        IReadOnlyDictionary<string, string>? queryParams, float maxWaitSeconds);

    ServiceResponse<HttpResponseCode, HttpResponse> PostWithBody(
        string url, string? contentType, byte[]? requestBody, IReadOnlyDictionary<string, string>? headers);

    PlatformError<HttpResponseCode>? SynchronousPostWithBody(
        out HttpResponse? response, string url, string? contentType, byte[]? requestBody,
        IReadOnlyDictionary<string, string>? headers, float maxWaitSeconds);
}
