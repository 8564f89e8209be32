namespace Tovarin.Native;

/// <summary>What the module asks of the program around it. It asks on the thread that called into it: the main thread.</summary>
public interface IModuleHost
{
    /// <summary>A clock that never goes back, from any starting point. It spaces the interstitials.</summary>
    TimeSpan Uptime { get; }

    /// <summary>The date and time, for scores and records.</summary>
    DateTimeOffset Now => DateTimeOffset.UtcNow;

    /// <summary>The text on the system's clipboard, or the empty text.</summary>
    string Clipboard { get; set; }

    /// <summary>
    /// Puts a sheet above the game. Take it down and call <paramref name="answer"/> with the index of the button pressed,
    /// <see cref="Sheet.Accepted"/> or <see cref="Sheet.Dismissed"/>, now or later. No other sheet comes until then.
    /// </summary>
    void Show(Sheet sheet, Action<int> answer);

    /// <summary>Shows the banner, or changes its tip. Tips count up from 0: wrap the number to as many as there are.</summary>
    void ShowBanner(int tip);

    void HideBanner();

    /// <summary>Opens an http, https or mailto link, and says whether anything took it.</summary>
    bool OpenUrl(string url);

    /// <summary>Ends the game in good order.</summary>
    void Exit();

    /// <summary>Reports trouble that the game survives.</summary>
    void Warn(string message);

    /// <summary>Reports a file of the data folder that could not be read, and what was used in its place.</summary>
    void ReportDamage(string message);

    /// <summary>Reports why a file cannot be saved. A bad disk is reported by each file in turn.</summary>
    void ReportCannotSave(string message);
}
