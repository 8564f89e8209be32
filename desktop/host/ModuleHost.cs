/*
 * Passes the module's requests on to the desktop, the sheets, the log and the storage notices, and
 * keeps only the clock, the exit flag and the banner itself.
 */
using Tovarin.Content;

namespace Tovarin.Desktop;

/// <summary>Gives the native module its clock, its sheets and its ways out of the game.</summary>
internal sealed class ModuleHost(IDesktop desktop, StorageTrouble trouble) : IModuleHost
{
    private SceneObject? _banner;

    /// <summary>
    /// GameHost.Step adds each frame's seconds before the runtime steps, so this follows the game's
    /// frames, not the system clock.
    /// </summary>
    public TimeSpan Uptime { get; set; }

    public bool WantsExit { get; private set; }

    public string Clipboard
    {
        get => desktop.Clipboard;
        set => desktop.Clipboard = value;
    }

    public void Show(Sheet sheet, Action<int> answer) => Sheets.Show(sheet, answer);

    public void ShowBanner(int tip)
    {
        // The field holds one banner, so the old one must go before its reference is overwritten.
        HideBanner();
        _banner = TipCards.ShowBanner(tip);
    }

    public void HideBanner() => _banner?.Destroy();

    public bool OpenUrl(string url) => Host.OpenUrl(url);

    public void Exit() => WantsExit = true;

    public void Warn(string message) => Log.Warning(message);

    public void ReportDamage(string message) => trouble.Damaged(message);

    public void ReportCannotSave(string message) => trouble.CannotSave(message);
}
