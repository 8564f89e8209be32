/*
 * Checks how HttpService turns its arguments into one native call and the reply into a response.
 * The script notes the arguments of each request and at once calls back with status 201, echoing
 * the body and handing over the current headers text. A download also gets the path of a real
 * temporary file.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Http;

public sealed unsafe class HttpServiceTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void An_http_reply_becomes_a_response_that_owns_its_file()
    {
        var file = Path.GetTempFileName();
        var headers = """{"Connection":["Keep-Alive"]}""";
        List<string> requests = [];
        On(ZRHttpDo, (nint _, nint context, nint callback, nint url, nint method, nint type, int download, int headerCount,
            nint* names, nint* values, int queryCount, nint* keys, nint* _, int length, nint body, int blocks, int wait) =>
        {
            requests.Add($"{Text(method)} {Text(url)} <{Text(type)}> {download} {headerCount}{Texts(names)}{Texts(values)} "
                + $"{queryCount}{Texts(keys)} {length} {blocks} {wait}");
            ((delegate* unmanaged<nint, nint, int, int, nint, int, nint, nint, void>)callback)(
                context, 0, 201, length, body, headers.Length, Allocate(headers), Allocate(download == 1 ? file : null));
        });
        var http = new HttpService(ServicePointer);

        // The timeout is passed in milliseconds, so 1.5f becomes 1500, while float.MaxValue in the
        // next call becomes 0.
        http.SynchronousPostWithBody(out var posted, "u", "t", [1, 2], new Dictionary<string, string> { ["a"] = "b" }, 1.5f);
        http.SynchronousGet(out _, "u", null, null, float.MaxValue);
        // The script captured this variable, so the next reply has broken JSON. The download must
        // still succeed, with empty headers and one logged line.
        headers = "{";
        var download = http.Download("u", new Dictionary<string, string>(), null).Value;

        Assert.Equal(
            ["POST u <t> 0 1[a][b] 0NULL 2 1 1500", "GET u <> 0 0NULLNULL 0NULL 0 1 0", "GET u <> 1 0NULLNULL 0NULL 0 0 0"],
            requests);
        Assert.Equal((201, "0102", true), (posted!.StatusCode, Convert.ToHexString(posted.Data!), posted.IsKeepAlive));
        Assert.Empty(download.Headers);
        Assert.StartsWith("Exception deserializing headers", Assert.Single(Logged));
        // Disposing the response is what deletes the file, so a caller must be done with it by
        // then.
        download.Dispose();
        Assert.False(File.Exists(file));
    }
}
