/*
 * Checks the stack trace that the log hands to its listeners for an exception: a method with two
 * parameters throws, the catch logs it, and the collected trace must open with that method's
 * frame.
 */
using System.Runtime.CompilerServices;

namespace Tovarin.Tests.Engine.Diagnostics;

public sealed class FrameMethodTests
{
    [Fact]
    public void A_logged_exception_names_each_frame_with_its_type_parameters_file_and_line()
    {
        var traces = new List<string>();
        void Listen(string message, string stackTrace, LogKind kind)
        {
            // Other tests may log meanwhile, so the trace is picked by its message.
            if (message == "InvalidOperationException: frame under test")
            {
                traces.Add(stackTrace);
            }
        }

        Log.Message += Listen;
        try
        {
            Throw(3, "frame under test");
        }
        catch (InvalidOperationException exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            Log.Message -= Listen;
        }

        Assert.Matches(
            @"^Tovarin\.Tests\.Engine\.Diagnostics\.FrameMethodTests\.Throw \(Int32 count, String text\) \(at FrameMethodTests\.cs:\d+\)\n",
            Assert.Single(traces));
    }

    /// <summary>
    /// Inlined, this method would have no frame of its own to be named.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Throw(int count, string text) => throw new InvalidOperationException(count > 0 ? text : "");
}
