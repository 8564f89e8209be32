namespace Tovarin.Tests;

/// <summary>Pulls a mixer's stream faster than it plays, a piece at a time, each once the decoder thread has it ready.</summary>
internal static class Listening
{
    // Well inside what the decoder keeps ready for every voice, even one played a few semitones sharp.
    private const int Piece = 4096;

    /// <summary>Fills the buffer, left and right in turn, as a sound card would have heard it.</summary>
    public static void PullAhead(this Mixer mixer, Span<float> buffer, int piece = Piece)
    {
        for (var start = 0; start < buffer.Length; start += 2 * piece)
        {
            // Generous, for a machine that other work keeps busy.
            Assert.True(mixer.AwaitDecoding(TimeSpan.FromSeconds(60)));
            mixer.Mix(buffer.Slice(start, Math.Min(2 * piece, buffer.Length - start)));
        }
    }
}
