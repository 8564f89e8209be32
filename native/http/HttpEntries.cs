namespace Tovarin.Native;

/// <summary>The entry point of "http".</summary>
internal static unsafe class HttpEntries
{
    [UnmanagedCallersOnly]
    public static void ZRHttpDo(
        nint service, nint context, nint callback, CText url, CText method, CText contentType, int download,
        int headerCount, CText* headerNames, CText* headerValues, int queryCount, CText* queryNames, CText* queryValues,
        int bodyLength, byte* body, int synchronous, int waitMilliseconds) =>
        Ask(context, callback, HttpFailures.Fault, reply =>
        {
            var call = new HttpCall(
                url.Value, method.Value, contentType.Value, Pairs(headerCount, headerNames, headerValues),
                Pairs(queryCount, queryNames, queryValues), new ReadOnlySpan<byte>(body, bodyLength).ToArray(), download != 0);
            if (synchronous == 0)
            {
                Module.Http.Send(call, reply, HttpTransport.UsualLimit);
            }
            else
            {
                var limit = waitMilliseconds == 0 ? Timeout.Infinite : Math.Max(waitMilliseconds, 0);
                Module.Http.Send(call, reply, TimeSpan.FromMilliseconds(limit)).Wait();
            }
        }, Payload.Http);
}
