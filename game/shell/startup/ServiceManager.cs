using System.Collections;
using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>Brings the platform and the shell up, then stays to report exceptions and to see to suspension.</summary>
public sealed class ServiceManager : Component
{
    private const float TABLET_RATIO = 1.48f;
    private const int MENU_FRAME_RATE = 30;

    public static bool deviceIsTablet()
    {
        var size = LevelManager.getScreenSize();
        return size.Y / size.X <= TABLET_RATIO;
    }

    /// <summary>The version that ran before this one, "FRESH_INSTALL" or "NO_UPDATE". Asking records this version.</summary>
    public string getPreviousVersionString()
    {
        var previous = UserdataManager.getLastVersion();
        var current = UtilityPlatformManager.getApplicationVersion();
        UserdataManager.setLastVersion(current);
        return previous == "" ? "FRESH_INSTALL" : previous == current ? "NO_UPDATE" : previous;
    }

    public void LogHandler(string condition, string stackTrace, LogKind type)
    {
        if (type != LogKind.Exception)
        {
            return;
        }

        try
        {
            new ExceptionReport(condition, stackTrace, ErrorLevel.Critical).Send();
        }
        catch (Exception exception)
        {
            // Only a warning: an exception would come straight back here.
            Log.Warning("Error logging exception to Pellock: " + exception.Message);
        }
    }

    public void goToStartup()
    {
        LevelManager.setThemeToBrevin();
        LevelLoader.loadSceneDirectly("MainMenu_Brevin");
    }

    public IEnumerator doStartupPopups()
    {
        yield return CoroutineManager.AddCoroutine(UtilityPlatformManager.executeUpdatePrompt());
        GameServiceManager.attemptLogIn(silent: true, callback: null);
    }

    protected override void OnStart() => StartRoutine(startUp());

    protected override void OnSuspend(bool suspending)
    {
        if (suspending)
        {
            NotificationsManager.QueueLocalNotifications();
            AdManager.setIdleInterstitiialsActive(AdManager.interstitialsAreOn());
        }
        else
        {
            NotificationsManager.CancelAllNotifications();
        }
    }

    // A step that fails, as one does on a module that lacks an entry point, is logged and passed over: the player would
    // rather reach the menu without a service than wait on the splash for ever.
    private static void step(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private IEnumerator startUp()
    {
        step(CorvaneApplication.Initialize);
        step(CorvaneApplication.BypassAgeGate);
        step(() => ServiceRegistry.GetService<IKochavaService>()?.Integrate());
        step(NotificationsManager.CancelAllNotifications);
        step(IAPManager.setProductDescriptions);
        Log.Message += LogHandler;
        step(SwrveManager.startSession);
        step(SwrveManager.populateDefaultResources);
        Clock.TargetFrameRate = MENU_FRAME_RATE;

        var audio = Scenes.LoadAdditive("Audio");
        while (!audio.IsDone)
        {
            yield return Delay.EndOfFrame;
        }

        step(AnalyticsManager.startSession);
        Input.MultiTouch = false;
        step(() =>
        {
            if (AdManager.interstitialsAreOn())
            {
                AdManager.attemptShowInterstitialAd("startup_interstitial", callback: null, ignore_time_gate: true);
            }
        });

        Screen.AutoRotation = Orientations.Portrait | Orientations.PortraitUpsideDown;
        step(UserdataManager.initializeUserdata);
        CoroutineManager.AddCoroutine(doStartupPopups());
        goToStartup();
        step(AnalyticsManager.sendSessionStartEvent);
        step(IAPManager.awardInterruptedPurchases);
    }
}
