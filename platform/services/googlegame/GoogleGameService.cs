/*
 * Forwards each call to the module through the helpers of NativeService: Request for an outcome
 * that arrives by callback, RequestList for a list with it, CollectRecord for a direct read and
 * Send where nothing comes back. The constructor also hooks up log-in changes, which reach the
 * game through the social service provider and not through this class.
 */
namespace Corvane.Platform.GoogleGame;

/// <inheritdoc cref="IGoogleGameService"/>
public sealed class GoogleGameService : NativeService<GoogleGameResponseCode>, IGoogleGameService
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the provider exists when its context
    /// is made there. GetSocialServiceProvider hands out this same instance.
    /// </summary>
    private readonly GoogleGameSocialServiceProvider m_socialServiceProvider = new();

    public GoogleGameService(nint nativeServicePtr)
        : base(nativeServicePtr)
    {
        // Comes before the callback is registered, so that Person is already known under "gg" when
        // a state change arrives.
        SerializedTypeBinder.RegisterType(ServiceIdentifierShort, typeof(Person));
        Send(
            ZRGoogleGameRegisterAuthenticationStateChangeCallback,
            m_socialServiceProvider.MakeContext(), SocialServiceProvider.StateCallback);
    }

    public static string ServiceId => "google_game";

    public string ServiceIdentifier => ServiceId;

    /// <summary>
    /// Also the key under which Person is registered for serialization, so changing it changes that
    /// name.
    /// </summary>
    public string ServiceIdentifierShort => "gg";

    public ISocialServiceProvider GetSocialServiceProvider() => m_socialServiceProvider;

    public Person? GetLoggedInPerson() => CollectRecord<Person>(ZRGoogleGameGetLoggedInPerson);

    public ServiceResponse<GoogleGameResponseCode> Login(bool silent) => Request(ZRGoogleGameLogin, silent);

    public void Logout() => Send(ZRGoogleGameLogout);

    public ServiceResponse<GoogleGameResponseCode> PostScore(long score, string? leaderboardKey) =>
        Request(ZRGoogleGamePostScore, score, leaderboardKey);

    /// <summary>
    /// The scopes cross as their int values, in the order time, player. Swapping them would still
    /// compile, since both are ints by then.
    /// </summary>
    public ServiceResponse<GoogleGameResponseCode, List<FriendScore>> GetLeaderboardScores(
        GoogleGameLeaderboardScoreTimeScope timeScope, GoogleGameLeaderboardPlayerScope playerScope, uint maxResults,
        string? leaderboardKey) =>
        RequestList<FriendScore>(ZRGoogleGameGetLeaderboardScores, (int)timeScope, (int)playerScope, maxResults, leaderboardKey);

    /// <summary>
    /// The score arrives as a 64-bit integer and needs no conversion, hence the selector that
    /// returns its argument.
    /// </summary>
    public ServiceResponse<GoogleGameResponseCode, long> GetMyScore(
        GoogleGameLeaderboardScoreTimeScope timeScope, string? leaderboardKey) =>
        Request(ZRGoogleGameGetMyScore, Callbacks.Int64Response, score => score, (int)timeScope, leaderboardKey);

    public ServiceResponse<GoogleGameResponseCode> DisplayLeaderboardUI(string? leaderboardKey) =>
        Request(ZRGoogleGameDisplayLeaderboardsUI, leaderboardKey);

    public ServiceResponse<GoogleGameResponseCode> DisplayAllLeaderboardsUI() => Request(ZRGoogleGameDisplayAllLeaderboardsUI);

    public ServiceResponse<GoogleGameResponseCode> UnlockAchievement(string? achievementKey) =>
        Request(ZRGoogleGameUnlockAchievement, achievementKey);

    public ServiceResponse<GoogleGameResponseCode> IncrementAchievementProgress(string? achievementKey, int steps) =>
        Request(ZRGoogleGameIncrementAchievementProgress, achievementKey, steps);

    public ServiceResponse<GoogleGameResponseCode> SetAchievementProgress(string? achievementKey, int progress) =>
        Request(ZRGoogleGameSetAchievementProgress, achievementKey, progress);

    public ServiceResponse<GoogleGameResponseCode> RevealAchievement(string? achievementKey) =>
        Request(ZRGoogleGameRevealAchievement, achievementKey);

    public ServiceResponse<GoogleGameResponseCode, List<Achievement>> LoadAchievements() =>
        RequestList<Achievement>(ZRGoogleGameLoadAchievements);

    public ServiceResponse<GoogleGameResponseCode> DisplayAchievementsUI() => Request(ZRGoogleGameDisplayAchievementsUI);
}
