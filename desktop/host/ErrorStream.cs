namespace Tovarin.Desktop;

/// <summary>
/// Standard error, as the game writes to it: a stream that may be closed, full or gone, which must never end the game. What
/// cannot be written is dropped; the player hears of a full disk from the files that matter.
/// </summary>
public static class ErrorStream
{
    /// <summary>Writes the text, or nothing when the stream refuses it.</summary>
    public static void Write(string text)
    {
        try
        {
            Console.Error.Write(text);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
        }
    }
}
