namespace Tovarin.Native;

/// <summary>Shows sheets one at a time, in the order asked for, and sees that each call behind one gets its answer.</summary>
internal sealed class SheetQueue(IModuleHost host)
{
    private readonly List<Request> _requests = [];
    private bool _showing;
    private bool _stopped;

    public bool IsBusy => _requests.Count > 0;

    /// <summary>Whether a sheet of a kind is up or waiting.</summary>
    public bool Holds<T>()
        where T : Sheet => _requests.Exists(request => request.Sheet is T);

    /// <summary>
    /// Asks for a sheet. <paramref name="answered"/> gets the player's answer and owes the reply; if the game closes first,
    /// the reply is <paramref name="cancelled"/>.
    /// </summary>
    public void Show(Sheet sheet, Reply reply, Failure cancelled, Action<int> answered)
    {
        if (_stopped)
        {
            reply.Fail(cancelled);
            return;
        }

        _requests.Add(new Request(sheet, reply, cancelled, answered));
        ShowNext();
    }

    /// <summary>Puts up the next sheet if none is up. Each frame does this, so an answer never re-enters the host.</summary>
    public void ShowNext()
    {
        if (!_showing && IsBusy)
        {
            Present(_requests[0]);
        }
    }

    public void Stop()
    {
        _stopped = true;
        var open = _requests.ToArray();
        _requests.Clear();
        Array.ForEach(open, request => request.Reply.Fail(request.Cancelled));
    }

    private void Present(Request request) => request.Reply.Guard(() =>
    {
        _showing = true;
        try
        {
            host.Show(request.Sheet, button =>
            {
                if (Close(request))
                {
                    request.Reply.Guard(() => request.Answered(button));
                }
            });
        }
        catch
        {
            Close(request);
            throw;
        }
    });

    // False for a sheet that was answered before: a second click must not buy twice, nor close the next sheet.
    private bool Close(Request request)
    {
        var wasOpen = _requests.Remove(request);
        _showing &= !wasOpen;
        return wasOpen;
    }

    private sealed record Request(Sheet Sheet, Reply Reply, Failure Cancelled, Action<int> Answered);
}
