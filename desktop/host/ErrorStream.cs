using System.Runtime.InteropServices;
using System.Text;

namespace Tovarin.Desktop;

/// <summary>
/// Standard error, as the game writes to it: a stream that may be closed, full or gone, which must never end the game. What
/// cannot be written is dropped; the player hears of a full disk from the files that matter.
/// </summary>
public static class ErrorStream
{
    // The same on Linux and macOS.
    private const int F_GETFD = 1;
    private const int O_RDWR = 2;

    /// <summary>
    /// Puts the null device in place of any of the three standard streams that the process was started without. Otherwise the
    /// next file that the game opens would be given that number, and whatever is written to the stream would go into it.
    /// </summary>
    public static void KeepStandardNumbersTaken()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var device = Encoding.UTF8.GetBytes("/dev/null\0");
        for (var stream = 0; stream <= 2; stream++)
        {
            // The lowest free number is the one that open hands out, so the gaps fill in order.
            if (fcntl(stream, F_GETFD) < 0 && open(device, O_RDWR) < 0)
            {
                return;
            }
        }
    }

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

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(int descriptor, int command);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);
}
