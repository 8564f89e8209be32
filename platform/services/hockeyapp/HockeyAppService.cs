/*
 * Forwards both crash calls to the module through Send, with no result, so a caller can't tell
 * whether a request was accepted.
 */
namespace Corvane.Platform.HockeyApp;

/// <inheritdoc cref="IHockeyAppService"/>
public sealed class HockeyAppService(nint nativeServicePtr) : NativeService(nativeServicePtr), IHockeyAppService
{
    public static string ServiceId => "hockeyapp";

    public void ForcePlatformCrash() => Send(ZRHockeyAppForcePlatformCrash);

    public void ForceNativeCrash() => Send(ZRHockeyAppForceNativeCrash);
}
