/*
 * Checks the HTTP service against a server on the loopback address in the same process, so both
 * the bytes sent and the outcome can be inspected. Listen opens a port and gives its url, Serve
 * reads one request and answers it with the Teapot reply, and the test compares what each side
 * saw. For a synchronous call Serve has to be running first, because that call holds the test's
 * thread until the reply is in.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Corvane.Platform;
using Tovarin.Native;

namespace Tovarin.Tests.Native.Http;

public sealed class HttpTests : ModuleTest
{
    /// <summary>
    /// Content-Length must equal the byte count of the body, 3 for "tea". Status 418 also shows
    /// that a status outside the success range still arrives as a response.
    /// </summary>
    private const string Teapot = "HTTP/1.1 418 Teapot\r\nX-Leaf: green\r\nContent-Length: 3\r\nConnection: close\r\n\r\ntea";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private static IHttpService Http => Service<IHttpService>();

    [IsolatedFact]
    public async Task A_get_sends_its_query_and_headers_and_brings_back_the_response()
    {
        using var server = Listen(out var url);
        var served = Serve(server, until: "\r\n\r\n");
        // The url already has a query, so the extra pair must be joined with "&", and the
        // ampersand and space in its value must be escaped to x%26y%20z to stay one value.
        var call = Http.Get(url + "?a=1", Map("X-Cup", "big"), Map("q", "x&y z"));

        Assert.StartsWith("GET /?a=1&q=x%26y%20z HTTP", await served);
        Assert.Contains("X-Cup: big\r\n", await served);
        Assert.True(call.WaitOne(Patience));
        Assert.Equal((418, "tea"), (call.Value.StatusCode, Encoding.UTF8.GetString(call.Value.Data!)));
        Assert.Equal(["green"], call.Value.Headers["X-Leaf"]);
    }

    [IsolatedFact]
    public async Task A_synchronous_post_with_no_limit_sends_its_body()
    {
        using var server = Listen(out var url);
        // Waits for the body rather than the blank line after the headers, or the reply could go
        // out before the body had been read.
        var served = Serve(server, until: "brew");

        Assert.Null(Http.SynchronousPostWithBody(out var response, url, "text/tea", "brew"u8.ToArray(), null, float.MaxValue));
        Assert.Equal(418, response!.StatusCode);
        Assert.Contains("Content-Type: text/tea\r\n", await served);
    }

    [IsolatedFact]
    public async Task A_download_lands_in_a_temporary_file()
    {
        using var server = Listen(out var url);
        var call = Http.Download(url + "name", null, null);
        // Serving may start after the call, since a listening socket queues the connection until
        // it is accepted.
        await Serve(server, until: "\r\n\r\n");

        Assert.True(call.WaitOne(Patience));
        using var response = call.Value;
        Assert.Equal("tea", File.ReadAllText(response.TemporaryFilePath!));
    }

    [IsolatedFact]
    public void Each_way_of_failing_has_its_code()
    {
        static HttpResponseCode? Get(string url, float seconds = 60, string header = "fine") =>
            Http.SynchronousGet(out _, url, Map("X-Cup", header), null, seconds)?.Code;

        // Nothing accepts on this listener, so a connection opens but no reply comes, which is
        // what a timeout needs.
        using var silent = Listen(out var url);
        // Starting and at once disposing a listener yields a url whose port nobody listens on.
        Listen(out var closed).Dispose();
        Assert.Equal(HttpResponseCode.TimedOut, Get(url, seconds: 0.05f));
        Assert.Equal(HttpResponseCode.CannotConnectToHost, Get(closed));
        Assert.Equal(HttpResponseCode.NullHttpRequest, Get("file:///etc/passwd"));
        // A line break in a header value would start a second header, so the request is refused
        // before it is sent.
        Assert.Equal(HttpResponseCode.NullHttpRequest, Get(url, header: "a\r\nX-Smuggled: b"));

        // Still pending on the silent server when the module stops, so the stop itself has to
        // finish it.
        var open = Http.Get(url, null, null);
        DesktopModule.Stop();
        Assert.Equal(HttpResponseCode.PlatformError, open.Error?.Code);
    }

    private static Dictionary<string, string> Map(string key, string value) => new() { [key] = value };

    private static TcpListener Listen(out string url)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint reports only after Start.
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        url = $"http://{server.LocalEndpoint}/";
        return server;
    }

    // Answers one request once it has read up to a given ending, and returns what it read.
    private static Task<string> Serve(TcpListener server, string until) => Task.Run(async () =>
    {
        using var client = await server.AcceptTcpClientAsync();
        var (stream, buffer, request) = (client.GetStream(), new byte[4096], "");
        // A request may arrive in pieces. If the client closes early, ReadAtLeastAsync throws
        // instead of returning 0, so the loop can't spin.
        while (!request.EndsWith(until))
        {
            request += Encoding.UTF8.GetString(buffer, 0, await stream.ReadAtLeastAsync(buffer, 1));
        }

        await stream.WriteAsync(Encoding.UTF8.GetBytes(Teapot));
        return request;
    }).WaitAsync(Patience);
}
