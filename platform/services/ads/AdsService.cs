/*
 * Forwards ad calls to the native module and raises the module's ad state changes as an event. The
 * constructor registers one static callback, which finds the service through ServiceRegistry and
 * raises OnAdStateChanged on it. ShowInterstitial gives back a response to wait on, while the
 * banner calls and switches are sent without one.
 */
using System.Runtime.InteropServices;
using static Corvane.Platform.Argument;

namespace Corvane.Platform.Ads;

/// <inheritdoc cref="IAdsService"/>
public sealed unsafe class AdsService : NativeService<AdsResponseCode>, IAdsService
{
    public AdsService(nint nativeServicePtr)
        : base(nativeServicePtr) =>
        Send(ZRAdsRegisterAdStateChangedCallback, (nint)(delegate* unmanaged<nint, int, int, void>)&OnAdStateChangedCallback);

    public event OnAdStateChangedHandler? OnAdStateChanged;

    public static string ServiceId => "ads";

    public ServiceResponse<AdsResponseCode> ShowInterstitial(
        string? tag, float timeout, ParameterSet? additionalTargetingParameters) =>
        Request(ZRAdsShowInterstitial, tag, timeout, Pairs(additionalTargetingParameters));

    public void ShowBanner(string? tag) => Send(ZRAdsShowBanner, tag);

    public void RefreshBanner(string? tag) => Send(ZRAdsRefreshBanner, tag);

    public void HideBanner(string? tag) => Send(ZRAdsHideBanner, tag);

    public void HideAllBanners() => Send(ZRAdsHideAllBanners);

    public void DisableAds() => Send(ZRAdsDisable);

    public void SetBackgroundInterstitialEnabled(bool enabled) => Send(ZRAdsSetBackgroundInterstitialEnabled, enabled);

    /// <summary>
    /// The arguments identify no service instance, so it comes from the registry; without a service
    /// or a subscriber the change is dropped. Guard wraps the work because an exception must not
    /// escape into native code.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void OnAdStateChangedCallback(nint adId, int adState, int adType) => Callbacks.Guard(() =>
        (ServiceRegistry.GetService<IAdsService>() as AdsService)?.OnAdStateChanged?.Invoke(
            Marshal.PtrToStringUTF8(adId), (AdState)adState, (AdType)adType));
}
