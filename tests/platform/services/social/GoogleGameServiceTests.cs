/*
 * Runs GoogleGameService against scripted native entries. Each On call gives an entry a lambda
 * that records its arguments in Seen and usually answers through the callback it was handed, so a
 * test covers the way from a public call to the parsed response. Errors and payloads come from
 * queues, which ties an answer to the position of its call. Scripts and queues must be ready
 * before the calls; the recorded calls and returned values are compared at the end.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Services.Social;

public sealed unsafe class GoogleGameServiceTests : ScriptedModuleTest
{
    /// <summary>
    /// Answer and Reply take from the front whichever entry is running, so the answers must stand
    /// in call order. Dequeue throws on an empty queue, so a call added to a test needs its own
    /// answer at the matching position.
    /// </summary>
    private readonly Queue<(int Error, string Json)> _answers = [];

    /// <summary>
    /// Set here because both tests construct a GoogleGameService and neither scripts this entry
    /// itself.
    /// </summary>
    public GoogleGameServiceTests() => Table[nameof(ZRGoogleGameRegisterAuthenticationStateChangeCallback)] = Nothing;

    [IsolatedFact]
    public void Each_games_call_sends_its_own_values_to_its_own_entry_and_reads_its_own_answer()
    {
        // The position here is the call's position in the codes array: 6 goes to Login(true) and
        // reads as NotLoggedIn, 0 goes to Login(false) and reads as no error, 8 goes to PostScore
        // and reads as InvalidLeaderboardKey. Logout takes no answer.
        foreach (var code in new[] { 6, 0, 8, 0, 1, 9, 0, 2, 5, 0 })
        {
            _answers.Enqueue((code, ""));
        }

        On(ZRGoogleGameLogin, (void* _, nint context, nint callback, int silent) => Answer($"login {silent}", callback, context));
        On(ZRGoogleGameLogout, (void* _) => Seen.Add("logout"));
        On(ZRGoogleGamePostScore, (void* _, nint context, nint callback, long score, nint board) =>
            Answer($"post {score} {Text(board)}", callback, context));
        On(ZRGoogleGameDisplayLeaderboardsUI, (void* _, nint context, nint callback, nint board) =>
            Answer($"board {Text(board)}", callback, context));
        On(ZRGoogleGameDisplayAllLeaderboardsUI, (void* _, nint context, nint callback) => Answer("boards", callback, context));
        On(ZRGoogleGameUnlockAchievement, (void* _, nint context, nint callback, nint key) =>
            Answer($"unlock {Text(key)}", callback, context));
        On(ZRGoogleGameIncrementAchievementProgress, (void* _, nint context, nint callback, nint key, int steps) =>
            Answer($"add {Text(key)} {steps}", callback, context));
        On(ZRGoogleGameSetAchievementProgress, (void* _, nint context, nint callback, nint key, int progress) =>
            Answer($"set {Text(key)} {progress}", callback, context));
        On(ZRGoogleGameRevealAchievement, (void* _, nint context, nint callback, nint key) =>
            Answer($"reveal {Text(key)}", callback, context));
        On(ZRGoogleGameDisplayAchievementsUI, (void* _, nint context, nint callback) =>
            Answer("achievements", callback, context));
        var games = new GoogleGameService(ServicePointer);

        // The array is filled at once, so the calls run in this order and before Logout; only the
        // Select over their errors waits until the assertion. The score is 8589934593, which would
        // arrive as 1 if it were cut to 32 bits.
        var codes = new[]
        {
            games.Login(true), games.Login(false), games.PostScore((1L << 33) + 1, "brevin"),
            games.DisplayLeaderboardUI("jungle"),
            games.DisplayAllLeaderboardsUI(), games.UnlockAchievement("a1"), games.IncrementAchievementProgress("a2", 3),
            games.SetAchievementProgress("a3", 70), games.RevealAchievement(null), games.DisplayAchievementsUI(),
        }.Select(response => response.Error?.Code);
        games.Logout();

        Assert.Equal(
        [
            GoogleGameResponseCode.NotLoggedIn, null, GoogleGameResponseCode.InvalidLeaderboardKey, null,
            GoogleGameResponseCode.Cancelled, GoogleGameResponseCode.InvalidAchievementKey, null,
            GoogleGameResponseCode.Unavailable, GoogleGameResponseCode.RequestInFlight, null,
        ],
            codes);
        Assert.Equal(
        [
            "login 1", "login 0", "post 8589934593 brevin", "board jungle", "boards", "unlock a1", "add a2 3", "set a3 70",
            "reveal NULL", "achievements", "logout",
        ],
            Seen);
    }

    [IsolatedFact]
    public void Scores_and_achievements_read_as_their_records_and_an_empty_payload_as_an_empty_list()
    {
        // Key 9 holds 10 and comes out as TotalSteps, key 10 holds 4 and comes out as
        // CurrentSteps; the unequal numbers make a swap visible.
        const string Achievement = """[{"1":"Climb","2":"Go up","3":"c1","4":-1,"7":0,"8":1,"9":10,"10":4}]""";
        const string Scores = """[{"1":"p1","2":12},{"1":"p2","2":5000000000}]""";
        // The first two answers serve the score queries and the last two the achievement loads,
        // each pair being an empty payload and then one with rows.
        foreach (var answer in new[] { (0, ""), (0, Scores), (0, ""), (0, Achievement) })
        {
            _answers.Enqueue(answer);
        }

        On(ZRGoogleGameGetLeaderboardScores, (void* _, nint context, nint callback, int time, int players, uint most,
            nint board) =>
            Reply($"scores {time} {players} {most} {Text(board)}", callback, context));
        On(ZRGoogleGameLoadAchievements, (void* _, nint context, nint callback) => Reply("load", callback, context));
        // The second answer carries a score of 3 along with error 7, and the call must still
        // report NoNetworkConnection.
        var mine = new Queue<(int Error, long Score)>([(0, (1L << 40) + 7), (7, 3)]);
        On(ZRGoogleGameGetMyScore, (void* _, nint context, nint callback, int time, nint board) =>
        {
            Seen.Add($"mine {time} {Text(board)}");
            var (error, score) = mine.Dequeue();
            ((delegate* unmanaged<nint, nint, long, void>)callback)(context, error == 0 ? 0 : Error(error), score);
        });
        // A null and an empty text both read as no person. The last record lacks key 1, so its
        // PersonId prints as empty instead of failing the parse.
        var person = new Queue<string?>([null, "", """{"1":"g1","2":"Kai"}""", """{"2":"Ann"}"""]);
        OnCollect(ZRGoogleGameGetLoggedInPerson, person.Dequeue);
        var games = new GoogleGameService(ServicePointer);

        // 4,000,000,000 is above int.MaxValue but fits the uint the entry takes, so a signed
        // conversion on the way would show in Seen.
        var none = games.GetLeaderboardScores(
            GoogleGameLeaderboardScoreTimeScope.Week, GoogleGameLeaderboardPlayerScope.Friends, 4_000_000_000, "castle");
        var top = games.GetLeaderboardScores(
            GoogleGameLeaderboardScoreTimeScope.AllTime, GoogleGameLeaderboardPlayerScope.Global, 7, null);
        var noAchievements = games.LoadAchievements();
        var achievements = games.LoadAchievements();
        var best = games.GetMyScore(GoogleGameLeaderboardScoreTimeScope.Today, "pirates");
        var failed = games.GetMyScore(GoogleGameLeaderboardScoreTimeScope.AllTime, "brevin");
        // ToList forces the four calls here; left lazy, they would run only when the assertion
        // enumerates them.
        var people = Enumerable.Range(0, 4).Select(_ => games.GetLoggedInPerson()).ToList();

        Assert.Equal(
            ["scores 1 1 4000000000 castle", "scores 2 0 7 NULL", "load", "load", "mine 0 pirates", "mine 2 brevin"], Seen);
        Assert.Empty(none.Value);
        Assert.Equal([("p1", 12), ("p2", 5_000_000_000)], top.Value.Select(row => (row.PersonId, row.Score)));
        Assert.Empty(noAchievements.Value);
        var climb = Assert.Single(achievements.Value);
        Assert.Equal(
            "GoogleGame.Achievement - ID: c1 | Name: Climb | Description: Go up | Type: Incremental | State: Unlocked"
                + " | CurrentSteps: 4 | TotalSteps: 10",
            climb.ToString());
        Assert.Equal(Corvane.Platform.GoogleGame.Achievement.NEVER_UPDATED_TIMESTAMP, climb.LastUpdateTimestamp);
        Assert.Equal((1L << 40) + 7, best.Value);
        Assert.Equal(GoogleGameResponseCode.NoNetworkConnection, failed.Error?.Code);
        Assert.Equal(
            [
                null, null, "GoogleGame.Person - PersonId: g1 | Alias: Kai NULL",
                "GoogleGame.Person - PersonId:  | Alias: Ann NULL",
            ],
            people.Select(someone => someone is null ? null : $"{someone} {someone.ProviderId ?? "NULL"}"));
    }

    /// <summary>
    /// Entries receive context before callback, while this helper takes callback first. Both are
    /// nint, so swapped arguments would still compile.
    /// </summary>
    private void Answer(string call, nint callback, nint context)
    {
        Seen.Add(call);
        var (error, _) = _answers.Dequeue();
        AnswerNone(callback, context, error == 0 ? 0 : Error(error));
    }

    /// <summary>
    /// Differs from Answer in passing the queued text on as the payload, even when it is empty.
    /// </summary>
    private void Reply(string call, nint callback, nint context)
    {
        Seen.Add(call);
        var (error, json) = _answers.Dequeue();
        AnswerBytes(callback, context, error == 0 ? 0 : Error(error), json);
    }
}
