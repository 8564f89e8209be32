/*
 * Connects the game's leaderboard calls to the local account, the saved scores and the sheets that
 * show them. Calls that post, read or show scores pass through AskLoggedIn, which fails the reply
 * when the player is logged out. Loading achievements takes that path too and finds none, while
 * changing or showing them is refused whether or not the player is logged in. The host's clock
 * both dates new scores and decides which ones fall within a time scope.
 */
namespace Tovarin.Native;

/// <summary>The entry points of "google_game": the local player's leaderboards, and no achievements.</summary>
internal static class LeaderboardEntries
{
    private const string Id = "google_game";
    private static readonly Failure Cancelled = new(Id, 1, "The game closed.");
    private static readonly Failure NoAchievements = new(Id, 2, "A desktop build has no achievements.");
    private static readonly Failure NotLoggedIn = new(Id, 6, "The player has logged out.");
    /// <summary>
    /// Only posting checks for this; reading or showing a key without scores finds an empty board.
    /// </summary>
    private static readonly Failure NoKey = new(Id, 8, "A leaderboard needs a key.");
    private static readonly Failure Fault = Failure.Internal(Id, 10);
    private static readonly Failure NotSaved = new(Id, 11, "The score could not be saved.");

    /// <summary>
    /// There is one listener, so registering again replaces the last. It is not told the present
    /// state, only later changes.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRGoogleGameRegisterAuthenticationStateChangeCallback(nint service, nint context, nint callback) =>
        Run(() => Module.LeaderboardAccount.Listener = (context, callback));

    [UnmanagedCallersOnly]
    public static void ZRGoogleGameGetLoggedInPerson(nint service, nint context, nint callback) =>
        CollectJson(context, callback, () => Module.LeaderboardAccount.Person);

    /// <summary>
    /// The silent flag changes nothing, as no login asks anything. On a change of state the
    /// listener is called before the reply; when already logged in, only the reply comes.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRGoogleGameLogin(nint service, nint context, nint callback, int silent) =>
        Ask(context, callback, Fault, reply => Module.LeaderboardAccount.LogIn(reply));

    [UnmanagedCallersOnly]
    public static void ZRGoogleGameLogout(nint service) => Run(() => Module.LeaderboardAccount.LogOut());

    /// <summary>
    /// An empty key is turned down before anything is stored. A null failure means success, which
    /// covers a score too low for a full board, since Post gives true for it.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRGoogleGamePostScore(nint service, nint context, nint callback, long score, CText key) =>
        AskLoggedIn(context, callback, reply => reply.Finish(key.Bytes.IsEmpty ? NoKey
            : Module.Leaderboards.Post(key.Value, new LeaderboardScore(score, Module.Host.Now)) ? null
            : NotSaved));

    /// <summary>
    /// The limit is clamped before the cast: 4294967295 becomes 2147483647, where a bare cast would
    /// give -1 and Take would return nothing. The player scope is not read, as each row belongs to
    /// the local player.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRGoogleGameGetLeaderboardScores(
        nint service, nint context, nint callback, int timeScope, int playerScope, uint most, CText key) =>
        AskLoggedIn(context, callback, reply => reply.Succeed(bytes: Json.Records(Scores(key, timeScope)
            .Take((int)Math.Min(most, int.MaxValue))
            .Select(score => new object?[] { LocalAccount.PlayerId, score }))), Payload.Bytes);

    /// <summary>
    /// Scores are kept best first, so the first within the scope is the best one; with none there,
    /// the answer is 0.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRGoogleGameGetMyScore(nint service, nint context, nint callback, int timeScope, CText key) =>
        AskLoggedIn(context, callback, reply => reply.Succeed(Scores(key, timeScope).FirstOrDefault()), Payload.Int64);

    [UnmanagedCallersOnly]
    public static void ZRGoogleGameDisplayLeaderboardsUI(nint service, nint context, nint callback, CText key) =>
        AskLoggedIn(context, callback, reply => Display(reply, [key.Value]));

    [UnmanagedCallersOnly]
    public static void ZRGoogleGameDisplayAllLeaderboardsUI(nint service, nint context, nint callback) =>
        AskLoggedIn(context, callback, reply => Display(reply, Module.Leaderboards.Keys));

    [UnmanagedCallersOnly]
    public static void ZRGoogleGameLoadAchievements(nint service, nint context, nint callback) =>
        AskLoggedIn(context, callback, reply => reply.Succeed(bytes: Json.EmptyList), Payload.Bytes);

    [UnmanagedCallersOnly]
    public static void ZRGoogleGameUnlockAchievement(nint service, nint context, nint callback, CText key) =>
        Refuse(context, callback, NoAchievements);

    [UnmanagedCallersOnly]
    public static void ZRGoogleGameIncrementAchievementProgress(
        nint service, nint context, nint callback, CText key, int steps) =>
        Refuse(context, callback, NoAchievements);

    [UnmanagedCallersOnly]
    public static void ZRGoogleGameSetAchievementProgress(nint service, nint context, nint callback, CText key, int progress) =>
        Refuse(context, callback, NoAchievements);

    [UnmanagedCallersOnly]
    public static void ZRGoogleGameRevealAchievement(nint service, nint context, nint callback, CText key) =>
        Refuse(context, callback, NoAchievements);

    [UnmanagedCallersOnly]
    public static void ZRGoogleGameDisplayAchievementsUI(nint service, nint context, nint callback) =>
        Refuse(context, callback, NoAchievements);

    /// <summary>
    /// The login is checked anew on each call, inside Ask. The work must answer the reply itself,
    /// as nothing here does so after it.
    /// </summary>
    private static void AskLoggedIn(nint context, nint callback, Action<Reply> work, Payload payload = Payload.None) =>
        Ask(context, callback, Fault, reply =>
        {
            if (Module.LeaderboardAccount.IsLoggedIn)
            {
                work(reply);
            }
            else
            {
                reply.Fail(NotLoggedIn);
            }
        }, payload);

    /// <summary>
    /// The boards are gathered into a list before the sheet is shown. Whichever button is reported,
    /// the reply succeeds.
    /// </summary>
    private static void Display(Reply reply, IEnumerable<string> keys) => Module.Sheets.Show(
        new LeaderboardSheet([.. keys.Select(key => Module.Leaderboards[key])]), reply, Cancelled, _ => reply.Succeed());

    // The scopes are the last day, the last week and all time, each within the ten that are kept.
    private static IEnumerable<long> Scores(CText key, int timeScope)
    {
        // Any scope but 0 and 1 means all time. A score three days old is left out for 0 and kept
        // for 1 and 2.
        var span = timeScope switch { 0 => TimeSpan.FromDays(1), 1 => TimeSpan.FromDays(7), _ => TimeSpan.MaxValue };
        // The edge counts as inside, and so does a date ahead of the clock, whose age is negative.
        return Module.Leaderboards[key.Value].Scores.Where(run => Module.Host.Now - run.Date <= span).Select(run => run.Score);
    }
}
