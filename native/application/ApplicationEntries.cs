namespace Tovarin.Native;

/// <summary>The entry points that belong to no service.</summary>
internal static unsafe class ApplicationEntries
{
    private static readonly string[] ServiceIds =
    [
        "information", "facebook", "ads", "analytics", "social_person_cache", "friend_photo_cache", "friend_scores_cache",
        "platform_ui", "notification", "iap", "kochava", "kochava_analytics", "swrve", "localytics", "hockeyapp", "http",
        "error_reporting", "google_video_ads", "google_game",
    ];

    // There is one of each service, so its pointer is only a token and no entry point looks at it.
    [UnmanagedCallersOnly]
    public static void ZRCoreRegisterForManagedServiceCreationCallback(nint callback) => Run(() =>
    {
        nint token = 0;
        foreach (var id in ServiceIds.Except(Module.Options.WithoutServices))
        {
            var text = CText.Allocate(id);
            ((delegate* unmanaged<CText, nint, void>)callback)(text, ++token);
            text.Free();
        }
    });

    [UnmanagedCallersOnly]
    public static void ZRPlatformUpdate() => Run(static () => Module.Sheets.ShowNext());

    [UnmanagedCallersOnly]
    public static void ZRApplicationExit() => Run(() => Module.Host.Exit());

    // Even an abort leaves in good order, so that the player's data is saved.
    [UnmanagedCallersOnly]
    public static void ZRApplicationAbort() => Run(() => Module.Host.Exit());

    // Every service is on from the start.
    [UnmanagedCallersOnly]
    public static void ZRApplicationEnableService(CText id)
    {
    }

    // Nothing sends links to a desktop build.
    [UnmanagedCallersOnly]
    public static void ZRCoreRegisterForUrlReceivedCallback(nint callback)
    {
    }

    [UnmanagedCallersOnly]
    public static void ZRApplicationBypassAgeGate() => Run(() => Module.AgeGate.Bypassed = true);

    [UnmanagedCallersOnly]
    public static int ZRApplicationGetAgeGateBypassStatus() => Get(() => Module.AgeGate.BypassStatus);

    [UnmanagedCallersOnly]
    public static void ZRApplciationSetUserAge(int age) => Run(() => Module.AgeGate.Age = age);

    [UnmanagedCallersOnly]
    public static int ZRApplicationGetUserAge() => Get(() => Module.AgeGate.Age);

    [UnmanagedCallersOnly]
    public static int ZRApplicationGetUserAgeStatus() => Get(() => Module.AgeGate.AgeStatus);

    [UnmanagedCallersOnly]
    public static int ZRApplicationSetParentalConsent(int consent) => Get(() =>
    {
        Module.AgeGate.ParentalConsent = consent;
        return Module.AgeGate.UsageStatus;
    });

    [UnmanagedCallersOnly]
    public static void ZRApplicationGetSystemUsageStatus(int* usage, int* age, int* consent, int* bypass) => Run(() =>
    {
        var gate = Module.AgeGate;
        (*usage, *age, *consent, *bypass) = (gate.UsageStatus, gate.AgeStatus, gate.ParentalConsent, gate.BypassStatus);
    });

    // The older edition never ran on a desktop.
    [UnmanagedCallersOnly]
    public static int ZR_TV_GetLevelHighScore(CText key) => 0;

    [UnmanagedCallersOnly]
    public static int ZR_TV_GetPurchasedShields() => 0;
}
