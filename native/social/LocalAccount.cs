namespace Tovarin.Native;

/// <summary>The player at this machine, as one social service sees them. Logging in asks nothing and reaches no one.</summary>
internal sealed unsafe class LocalAccount(string provider, bool loggedIn)
{
    public const string PlayerId = "local";

    public bool IsLoggedIn { get; private set; } = loggedIn;

    /// <summary>The callback that hears of logging in and out, with its context.</summary>
    public (nint Context, nint Callback) Listener { get; set; }

    /// <summary>The player as a JSON record, or nothing when logged out.</summary>
    public byte[] Person => IsLoggedIn ? Json.Record(PlayerId, "Player", provider) : [];

    public void LogIn(Reply reply)
    {
        Become(true);
        reply.Succeed();
    }

    public void LogOut() => Become(false);

    private void Become(bool state)
    {
        if (IsLoggedIn == state)
        {
            return;
        }

        IsLoggedIn = state;
        if (Listener.Callback != 0)
        {
            ((delegate* unmanaged<nint, int, void>)Listener.Callback)(Listener.Context, state ? 0 : 1);
        }
    }
}
