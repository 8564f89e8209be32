namespace Tovarin.Desktop;

/// <summary>Gives the native module its clock, its sheets and its ways out of the game.</summary>
internal sealed class ModuleHost(IDesktop desktop) : IModuleHost
{
    public TimeSpan Uptime { get; set; }

    public bool WantsExit { get; private set; }

    public string Clipboard
    {
        get => desktop.Clipboard;
        set => desktop.Clipboard = value;
    }

    public void Show(Sheet sheet, Action<int> answer)
    {
        Log.Warning($"Nothing draws a {sheet.GetType().Name}, so it was dismissed");
        answer(Sheet.Dismissed);
    }

    public void ShowBanner(int tip)
    {
    }

    public void HideBanner()
    {
    }

    public bool OpenUrl(string url) => Host.OpenUrl(url);

    public void Exit() => WantsExit = true;

    public void Warn(string message) => Log.Warning(message);
}
