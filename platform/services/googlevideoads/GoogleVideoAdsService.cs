/*
 * Plays rewarded videos through the module, which reports back by two static callbacks. One
 * completes the response of a single Show, found by its context; the other raises OnAdStateChanged
 * and has no context.
 */
using System.Runtime.InteropServices;

namespace Corvane.Platform.GoogleVideoAds;

/// <inheritdoc cref="IGoogleVideoAdsService"/>
public sealed unsafe class GoogleVideoAdsService : NativeService<GoogleVideoAdsResponseCode>, IGoogleVideoAdsService
{
    public GoogleVideoAdsService(nint nativeServicePtr)
        : base(nativeServicePtr) =>
        Send(
            ZRGoogleVideoAdsRegisterAdStateChangedCallback,
            (nint)(delegate* unmanaged<nint, int, void>)&OnAdStateChangedCallback);

    public event OnVideoAdStateChangedHandler? OnAdStateChanged;

    public static string ServiceId => "google_video_ads";

    /// <summary>
    /// The signature must match OnAdFinishedCallback parameter by parameter, with the amount before
    /// the type. A pointer to a static method needs no delegate kept alive.
    /// </summary>
    private static Callback<RewardItem> Finished =>
        new((delegate* unmanaged<nint, nint, float, nint, void>)&OnAdFinishedCallback);

    public uint GetTotalNumberSuccessfulViews() => Ask<uint>(ZRGoogleVideoAdsGetTotalNumberSuccessfulViews);

    public ServiceResponse<GoogleVideoAdsResponseCode> Preload(string? adUnit) => Request(ZRGoogleVideoAdsPreload, adUnit);

    public ServiceResponse<GoogleVideoAdsResponseCode, RewardItem> Show(string? adUnit) =>
        Request(ZRGoogleVideoAdsShow, Finished, reward => reward, adUnit);

    public bool IsReady(string? adUnit) => AskFlag(ZRGoogleVideoAdsIsReady, adUnit);

    public PlatformError<GoogleVideoAdsResponseCode>? CancelPreload() => Try(ZRGoogleVideoAdsCancelPreload);

    [UnmanagedCallersOnly]
    private static void OnAdFinishedCallback(nint context, nint error, float amount, nint type) =>
        Callbacks.Deliver(context, error, new RewardItem { type = Marshal.PtrToStringUTF8(type), amount = amount });

    /// <summary>
    /// The method must be static, so it finds the instance through the registry; a state change is
    /// dropped when no service or no subscriber is there. The work runs inside Guard because an
    /// exception must not escape into unmanaged code.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void OnAdStateChangedCallback(nint adId, int adState) => Callbacks.Guard(() =>
        (ServiceRegistry.GetService<IGoogleVideoAdsService>() as GoogleVideoAdsService)?.OnAdStateChanged?.Invoke(
            Marshal.PtrToStringUTF8(adId), (AdState)adState));
}
