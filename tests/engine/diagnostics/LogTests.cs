/*
 * Checks what happens to the log when one of its listeners throws. Exceptions that mean the
 * listener could not write are kept from the caller and from the other listeners, while a
 * different exception comes out of the logging call. The listeners hang on a static event, so each
 * test takes its own off again in a finally.
 */
namespace Tovarin.Tests.Engine.Diagnostics;

public sealed class LogTests
{
    [Theory]
    [InlineData("full")]
    [InlineData("closed")]
    [InlineData("forbidden")]
    public void A_listener_that_cannot_write_loses_its_line_and_the_rest_hear_it(string trouble)
    {
        var heard = new List<string>();
        // The log is the whole process's, so these listeners hear only the lines of this test.
        static bool Ours(string message) => message.EndsWith(" of the log test");
        LogListener broken = (message, _, _) =>
        {
            if (Ours(message))
            {
                throw trouble switch
                {
                    "full" => new IOException("No space left on device"),
                    "closed" => new ObjectDisposedException("stderr"),
                    _ => new UnauthorizedAccessException(),
                };
            }
        };
        LogListener listening = (message, _, kind) =>
        {
            if (Ours(message))
            {
                heard.Add($"{kind} {message}");
            }
        };

        // The broken listener goes first, because handlers run in the order they were added, and
        // an exception let through would keep the second from being called.
        Log.Message += broken;
        Log.Message += listening;
        try
        {
            Log.Warning("first of the log test");
            Log.Exception(new InvalidOperationException("second of the log test"));
        }
        finally
        {
            Log.Message -= broken;
            Log.Message -= listening;
        }

        Assert.Equal(["Warning first of the log test", "Exception InvalidOperationException: second of the log test"], heard);
    }

    [Fact]
    public void A_fault_in_a_listener_is_still_a_fault()
    {
        LogListener faulty = (message, _, _) =>
        {
            if (message == "x of the log test")
            {
                // ObjectDisposedException, which the log does swallow, derives from this type, so
                // the log has to tell the two apart and cannot go by the base class.
                throw new InvalidOperationException("a bug");
            }
        };
        Log.Message += faulty;
        try
        {
            Assert.Throws<InvalidOperationException>(() => Log.Error("x of the log test"));
        }
        finally
        {
            Log.Message -= faulty;
        }
    }
}
