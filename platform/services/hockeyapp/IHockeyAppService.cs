namespace Tovarin.Platform;

/// <summary>Crashes on purpose, to try out the crash reporter.</summary>
public interface IHockeyAppService
{
    void ForcePlatformCrash();

    void ForceNativeCrash();
}
