using Tovarin.Engine;
using static Corvane.Platform.ServiceRegistry;

namespace Corvane.Platform;

/// <summary>The application as a whole: start-up, exit and the child-privacy state.</summary>
public static unsafe class CorvaneApplication
{
    /// <summary>Starts the platform library. Call it once.</summary>
    public static void Initialize()
    {
        SceneObject.Create(nameof(PlatformUpdateLink)).Add(new PlatformUpdateLink());
        RegisterIncludedServices();
    }

    public static void RegisterIncludedServices()
    {
        RegisterService<IInformationService>(InformationService.ServiceId, native => new InformationService(native));
        RegisterService<IFacebookService>(FacebookService.ServiceId, native => new FacebookService(native));
        RegisterService<IAdsService>(AdsService.ServiceId, native => new AdsService(native));
        RegisterService<IAnalyticsService>(AnalyticsService.ServiceId, native => new AnalyticsService(native));
        RegisterService<ISocialPersonCacheService>(
            SocialPersonCacheService.ServiceId, native => new SocialPersonCacheService(native));
        RegisterService<IPhotoCacheService>(PhotoCacheService.ServiceId, native => new PhotoCacheService(native));
        RegisterService<IScoreCacheService>(ScoreCacheService.ServiceId, native => new ScoreCacheService(native));
        RegisterService<IUIService>(UIService.ServiceId, native => new UIService(native));
        RegisterService<INotificationService>(NotificationService.ServiceId, native => new NotificationService(native));
        RegisterService<IIAPService>(IAPService.ServiceId, native => new IAPService(native));
        RegisterService<IKochavaService>(KochavaService.ServiceId, native => new KochavaService(native));
        RegisterService<IKochavaAnalyticsService>(
            KochavaAnalyticsService.ServiceId, native => new KochavaAnalyticsService(native));
        RegisterService<ISwrveService>(SwrveService.ServiceId, native => new SwrveService(native));
        RegisterService<ILocalyticsService>(LocalyticsService.ServiceId, native => new LocalyticsService(native));
        RegisterService<IHockeyAppService>(HockeyAppService.ServiceId, native => new HockeyAppService(native));
        RegisterService<IHttpService>(HttpService.ServiceId, native => new HttpService(native));
        RegisterService<IErrorReportingService>(ErrorReportingService.ServiceId, native => new ErrorReportingService(native));
        RegisterService<IGoogleVideoAdsService>(GoogleVideoAdsService.ServiceId, native => new GoogleVideoAdsService(native));
        RegisterService<IGoogleGameService>(GoogleGameService.ServiceId, native => new GoogleGameService(native));
    }

    public static void Exit() => Bridge.Call(ZRApplicationExit);

    public static void Abort() => Bridge.Call(ZRApplicationAbort);

    public static void EnableService(string service_id) => Bridge.Call(ZRApplicationEnableService, service_id);

    public static void BypassAgeGate() => Bridge.Call(ZRApplicationBypassAgeGate);

    public static AgeGateBypassStatus GetAgeGateBypassStatus() =>
        (AgeGateBypassStatus)Bridge.Call<int>(ZRApplicationGetAgeGateBypassStatus);

    public static void SetUserAge(int userAge) => Bridge.Call(ZRApplciationSetUserAge, userAge);

    public static int GetUserAge() => Bridge.Call<int>(ZRApplicationGetUserAge);

    public static UserAgeStatus GetUserAgeStatus() => (UserAgeStatus)Bridge.Call<int>(ZRApplicationGetUserAgeStatus);

    public static UsageStatus SetParentalConsent(ParentalConsent parentalConsent) =>
        (UsageStatus)Bridge.Call<int>(ZRApplicationSetParentalConsent, (int)parentalConsent);

    public static SystemUsageStatus GetSystemUsageStatus()
    {
        int usage = 0, age = 0, consent = 0, bypass = 0;
        Bridge.Call(ZRApplicationGetSystemUsageStatus, &usage, &age, &consent, &bypass);
        return new SystemUsageStatus
        {
            UsageStatus = (UsageStatus)usage,
            UserAgeStatus = (UserAgeStatus)age,
            ParentalConsent = (ParentalConsent)consent,
            AgeGateBypassStatus = (AgeGateBypassStatus)bypass,
        };
    }
}
