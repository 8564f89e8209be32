/*
 * Sends HTTP requests through the platform's native library and turns the replies into
 * HttpResponse objects. The public methods differ only in the arguments that they give to Do,
 * which passes them to the inherited Request with a callback and a converter. Native code answers
 * through OnResponseCallback, which packs the raw values into a Reply and delivers it under its
 * context; ReadResponse makes the HttpResponse from that. The synchronous methods take the same
 * path with a wait, then unpack the result into an error and a response.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Tovarin.Engine;
using static Corvane.Platform.Argument;

namespace Corvane.Platform;

/// <inheritdoc cref="IHttpService"/>
public sealed unsafe class HttpService(nint nativeServicePtr) : NativeService<HttpResponseCode>(nativeServicePtr), IHttpService
{
    public static string ServiceId => "http";

    /// <summary>
    /// The type list must keep the order of OnResponseCallback's parameters, with each length
    /// before its pointer. A pointer to a static method needs no delegate to be kept alive.
    /// </summary>
    private static Callback<Reply> Response =>
        new((delegate* unmanaged<nint, nint, int, int, nint, int, nint, nint, void>)&OnResponseCallback);

    public ServiceResponse<HttpResponseCode, HttpResponse> Get(
        string url, IReadOnlyDictionary<string, string>? headers, IReadOnlyDictionary<string, string>? queryParams) =>
        Do(url, "GET", headers, queryParams);

    public ServiceResponse<HttpResponseCode, HttpResponse> Download(
        string url, IReadOnlyDictionary<string, string>? headers, IReadOnlyDictionary<string, string>? queryParams) =>
        Do(url, "GET", headers, queryParams, download: true);

    public PlatformError<HttpResponseCode>? SynchronousGet(
        out HttpResponse? response, string url, IReadOnlyDictionary<string, string>? headers,
        IReadOnlyDictionary<string, string>? queryParams, float maxWaitSeconds) =>
        Unpack(Do(url, "GET", headers, queryParams, maxWaitSeconds: maxWaitSeconds), out response);

    public ServiceResponse<HttpResponseCode, HttpResponse> PostWithBody(
        string url, string? contentType, byte[]? requestBody, IReadOnlyDictionary<string, string>? headers) =>
        Do(url, "POST", headers, null, contentType, requestBody);

    public PlatformError<HttpResponseCode>? SynchronousPostWithBody(
        out HttpResponse? response, string url, string? contentType, byte[]? requestBody,
        IReadOnlyDictionary<string, string>? headers, float maxWaitSeconds) =>
        Unpack(Do(url, "POST", headers, null, contentType, requestBody, maxWaitSeconds: maxWaitSeconds), out response);

    /// <summary>
    /// The value is read only when there is no error, so a caller that gets an error gets a null
    /// response.
    /// </summary>
    private static PlatformError<HttpResponseCode>? Unpack(
        ServiceResponse<HttpResponseCode, HttpResponse> result, out HttpResponse? response)
    {
        response = result.Error is null ? result.Value : null;
        return result.Error;
    }

    /// <summary>
    /// An empty map is passed on just like a null one.
    /// </summary>
    private static Argument Map(IReadOnlyDictionary<string, string>? map) => Pairs(map is { Count: > 0 } ? map : null);

    private static HttpResponse ReadResponse(Reply reply) => new()
    {
        StatusCode = reply.StatusCode,
        Data = reply.Body.ToArray(),
        Headers = ReadHeaders(reply.Headers) ?? [],
        TemporaryFilePath = reply.TemporaryFilePath,
    };

    /// <summary>
    /// Malformed header JSON costs only the headers: the error is logged, ReadResponse puts an
    /// empty dictionary in their place, and the status and body still reach the caller.
    /// </summary>
    private static Dictionary<string, List<string>>? ReadHeaders(NativeBytes json)
    {
        try
        {
            return json.ToRecord<Dictionary<string, List<string>>>();
        }
        catch (JsonException error)
        {
            Log.Error($"Exception deserializing headers for HTTP request: {error}");
            return null;
        }
    }

    /// <summary>
    /// Only native code can call this method, and no managed exception may cross back into it. A
    /// null path pointer becomes a null string, which leaves TemporaryFilePath null.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void OnResponseCallback(
        nint context, nint error, int status, int bodyLength, nint body, int headersLength, nint headers, nint path) =>
        Callbacks.Deliver(
            context, error, new Reply(status, new(bodyLength, body), new(headersLength, headers), Marshal.PtrToStringUTF8(path)));

    private ServiceResponse<HttpResponseCode, HttpResponse> Do(
        string url, string method, IReadOnlyDictionary<string, string>? headers, IReadOnlyDictionary<string, string>? query,
        string? contentType = "", byte[]? body = null, bool download = false, float? maxWaitSeconds = null)
    {
        // The wait is rounded down to whole milliseconds: 2.5 seconds gives 2500. Both null and
        // float.MaxValue give 0, so the separate HasValue argument below is what tells an
        // asynchronous request from a synchronous one without a limit.
        var waitMilliseconds = maxWaitSeconds is null or float.MaxValue ? 0 : (int)MathF.Floor(maxWaitSeconds.Value * 1000);
        return Request(
            ZRHttpDo, Response, ReadResponse, url, method, contentType, download, Map(headers), Map(query),
            body?.Length ?? 0, Numbers(body), maxWaitSeconds.HasValue, waitMilliseconds);
    }

    private readonly record struct Reply(int StatusCode, NativeBytes Body, NativeBytes Headers, string? TemporaryFilePath);
}
