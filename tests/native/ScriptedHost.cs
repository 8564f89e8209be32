using Tovarin.Native;

namespace Tovarin.Tests.Native;

/// <summary>A host with no window: the test reads the sheet that is up and answers it.</summary>
public sealed class ScriptedHost : IModuleHost
{
    public TimeSpan Uptime { get; set; }

    public DateTimeOffset Now { get; set; } = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    public string Clipboard { get; set; } = "";

    public Sheet? Sheet { get; private set; }

    /// <summary>The callback of the latest sheet, kept after it was answered.</summary>
    public Action<int>? LastAnswer { get; private set; }

    public int? Banner { get; private set; }

    public bool HasBrowser { get; set; } = true;

    /// <summary>Whether showing a sheet throws.</summary>
    public bool IsBroken { get; set; }

    public bool Exited { get; private set; }

    public List<string> Opened { get; } = [];

    public List<string> Warnings { get; } = [];

    public void Answer(int button)
    {
        Assert.NotNull(Sheet);
        Sheet = null;
        LastAnswer!(button);
    }

    public void Show(Sheet sheet, Action<int> answer)
    {
        if (IsBroken || Sheet is not null)
        {
            throw new InvalidOperationException("The host cannot show a sheet now.");
        }

        (Sheet, LastAnswer) = (sheet, answer);
    }

    public void ShowBanner(int tip) => Banner = tip;

    public void HideBanner() => Banner = null;

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return HasBrowser;
    }

    public void Exit() => Exited = true;

    public void Warn(string message) => Warnings.Add(message);

    public void ReportDamage(string message) => Warn(message);

    public void ReportCannotSave(string message) => Warn(message);
}
