namespace Corvane.Platform.HockeyApp;

/// <summary>Crashes on purpose, to try out the crash reporter.</summary>
public interface IHockeyAppService
{
    void ForcePlatformCrash();

    void ForceNativeCrash();
}
