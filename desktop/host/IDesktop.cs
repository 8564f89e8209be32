namespace Tovarin.Desktop;

/// <summary>What the game shares with the other programs on the machine.</summary>
public interface IDesktop
{
    /// <summary>The text on the clipboard, or the empty text.</summary>
    string Clipboard { get; set; }

    /// <summary>Hands a web or mail address to the program that is set up for it, and says whether one took it.</summary>
    bool Open(Uri address);
}
