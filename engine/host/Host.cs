namespace Tovarin.Engine;

/// <summary>What the game gets from the machine that it runs on.</summary>
public static class Host
{
    /// <summary>The values that last from one start to the next.</summary>
    public static KeyValueStore Store => Runtime.Current.Options.Store;

    /// <summary>The game was started with --debug.</summary>
    public static bool ShowsDebugControls => Runtime.Current.Options.ShowsDebugControls;

    /// <summary>The text resource at a path such as "Localization/lstrings". A missing one throws.</summary>
    public static string ReadText(string path) =>
        Runtime.Current.Options.ReadText(path) ?? throw new FileNotFoundException($"Text resource {path} not found");

    /// <summary>
    /// Opens an http, https or mailto address, and says whether anything took it. Anything else could start a program, and
    /// is refused.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
        {
            return Runtime.Current.Options.OpenUrl(address);
        }

        Log.Error($"Refusing to open {url}: it is not a web or mail address");
        return false;
    }
}
