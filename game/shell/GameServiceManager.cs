/*
 * Wraps the game service in coroutines, which the attempt methods start and which wait for the
 * service's responses. The service is looked up anew for each operation, and nothing is kept
 * between calls. Logging in and out report back through a callback on completion, while the two
 * screens share one routine that calls back only on failure. A missing service is logged as an
 * error by the coroutines, but passed over quietly by the score report and the login check.
 */
using System.Collections;
using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>Logs the player in to the game service, posts scores and opens its screens.</summary>
public static class GameServiceManager
{
    private const string NO_SERVICE = "No GGS service found";

    public delegate void showInterfaceCallback();

    private static IGoogleGameService? Service => ServiceRegistry.GetService<IGoogleGameService>();

    /// <summary>
    /// A missing service and a service with nobody logged in both read as false.
    /// </summary>
    public static bool isLoggedIn() => Service?.GetLoggedInPerson() is not null;

    public static void showNotLoggedIn() =>
        UtilityPlatformManager.attemptShowInformativePrompt("login_ggs_title", "login_ggs_body", "ok");

    /// <summary>Each theme has a leaderboard of its own name.</summary>
    public static void reportScoresToLeaderboards(int score, string theme)
    {
        // Without the service the score is dropped; it is not kept for a later login.
        if (Service is { } service)
        {
            Log.Info($"IGoogleGameService exists, attempting to POST to leaderboard '{theme}'");
            service.PostScore(score, theme);
        }
    }

    /// <summary>
    /// The callback says only that the attempt is over, so a caller that needs the outcome must ask
    /// isLoggedIn.
    /// </summary>
    public static void attemptLogIn(bool silent, showInterfaceCallback? callback) =>
        CoroutineManager.AddCoroutine(EexecuteLogIn(silent, callback));

    public static IEnumerator EexecuteLogIn(bool silent, showInterfaceCallback? callback)
    {
        Log.Info("Attempting GGS Log in");
        // With no service the routine ends here, and the callback is not called.
        if (Services.Require<IGoogleGameService>(NO_SERVICE) is not { } service)
        {
            yield break;
        }

        var response = service.Login(silent);
        yield return response;
        if (response.Error is { } error)
        {
            Log.Info("GGS login error: " + error);
        }

        // Reached after an error as well as after a success, since the error above is only logged.
        callback?.Invoke();
    }

    public static void attemptLogOut(showInterfaceCallback? callback) => CoroutineManager.AddCoroutine(EexecuteLogOut(callback));

    public static IEnumerator EexecuteLogOut(showInterfaceCallback? callback)
    {
        Log.Info("Attempting GGS Log out");
        if (Services.Require<IGoogleGameService>(NO_SERVICE) is not { } service)
        {
            yield break;
        }

        // No response is awaited here, unlike at login, so the callback follows in the same step.
        service.Logout();
        callback?.Invoke();
    }

    /// <summary>The screen shows every leaderboard, whichever <paramref name="level"/> asks for it.</summary>
    public static void attemptShowLeaderboards(string level, showInterfaceCallback? failure_callback) =>
        CoroutineManager.AddCoroutine(EexecuteShowLeaderboards(failure_callback));

    public static IEnumerator EexecuteShowLeaderboards(showInterfaceCallback? failure_callback) =>
        showScreen("leaderboards", service => service.DisplayAllLeaderboardsUI(), failure_callback);

    public static void attemptShowAchievements(showInterfaceCallback? failure_callback) =>
        CoroutineManager.AddCoroutine(EexecuteShowAchievements(failure_callback));

    public static IEnumerator EexecuteShowAchievements(showInterfaceCallback? failure_callback) =>
        showScreen("achievements", service => service.DisplayAchievementsUI(), failure_callback);

    /// <summary>
    /// Opens one screen through the given display call. The failure callback means that the screen
    /// did not open, and a success ends the routine with no callback.
    /// </summary>
    private static IEnumerator showScreen(
        string name,
        Func<IGoogleGameService, ServiceResponse<GoogleGameResponseCode>> display,
        showInterfaceCallback? failure_callback)
    {
        if (Services.Require<IGoogleGameService>(NO_SERVICE) is { } service)
        {
            Log.Info("IGoogleGameService exists, attempting to show " + name);
            var response = display(service);
            yield return response;
            if (response.Error is null)
            {
                // Leaves before the prompt below, which a missing service and an error response
                // both reach.
                yield break;
            }

            Log.Info($"GGS show {name} error: {response.Error}");
        }

        // The player sees the login prompt whatever the error was; the log line above holds the
        // actual cause.
        showNotLoggedIn();
        failure_callback?.Invoke();
    }
}
