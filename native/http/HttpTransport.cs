using System.Collections.Concurrent;
using Tovarin.Engine;

namespace Tovarin.Native;

/// <summary>Sends requests on the thread pool, and answers them from there.</summary>
internal sealed class HttpTransport
{
    /// <summary>How long a request may take, body included, when its caller sets no limit of its own.</summary>
    public static readonly TimeSpan UsualLimit = TimeSpan.FromSeconds(60);

    private readonly Lazy<HttpClient> _client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentDictionary<Reply, Task> _underWay = [];

    /// <summary>Starts a request. The task ends once the reply has been given.</summary>
    public Task Send(HttpCall call, Reply reply, TimeSpan limit)
    {
        var task = _underWay[reply] = Task.Run(() => Exchange(call, reply, limit));
        task.ContinueWith(_ => _underWay.TryRemove(reply, out var _), TaskScheduler.Default);
        return task;
    }

    /// <summary>Cancels what is under way, and waits until it has been answered and its files are gone.</summary>
    public void Stop()
    {
        _stopping.Cancel();
        Task.WaitAll(_underWay.Values);
    }

    private static async Task<string> Download(HttpContent content, CancellationToken cancel)
    {
        // The system picks the name: nothing of the URL or the response goes into it.
        var path = Path.GetTempFileName();
        try
        {
            await using var file = File.OpenWrite(path);
            await content.CopyToAsync(file, cancel);
            return path;
        }
        catch
        {
            File.Delete(path);
            throw;
        }
    }

    private async Task Exchange(HttpCall call, Reply reply, TimeSpan limit)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token);
        deadline.CancelAfter(limit);
        try
        {
            using var request = call.ToMessage();
            if (request is null)
            {
                reply.Fail(HttpFailures.BadRequest);
                return;
            }

            using var response = await _client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var headers = Json.Bytes(json => Json.WriteObject(
                json, response.Headers.Concat(response.Content.Headers).Select(header => (header.Key, (object?)header.Value))));
            var file = call.Download ? await Download(response.Content, deadline.Token) : "";
            var body = call.Download ? null : await response.Content.ReadAsByteArrayAsync(deadline.Token);
            reply.Succeed((int)response.StatusCode, file, body, headers);
        }
        catch (Exception exception)
        {
            reply.Fail(Explain(exception, deadline.IsCancellationRequested));
        }
    }

    private Failure Explain(Exception exception, bool cancelled)
    {
        if (cancelled)
        {
            return _stopping.IsCancellationRequested ? HttpFailures.Stopped : HttpFailures.TimedOut;
        }

        var failure = exception switch
        {
            HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError } =>
                HttpFailures.Unreachable,
            _ => exception is HttpRequestException || SafeFile.IsRefusal(exception) ? HttpFailures.Broken : HttpFailures.Fault,
        };
        return failure with { Message = exception.Message };
    }
}
