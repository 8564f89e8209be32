namespace Tovarin.Bake;

/// <summary>A stretch of stereo sound. On a looping tape, whatever runs off the end comes in again at the start.</summary>
internal sealed class Tape(int length, bool loops)
{
    public float[] Left { get; } = new float[length];

    public float[] Right { get; } = new float[length];

    public int Length => length;

    public bool Loops => loops;

    /// <summary>Adds a mono sound, placed from -1 (left) to 1 (right).</summary>
    public void Add(float[] sound, double seconds, float gain, float pan)
    {
        var (right, left) = MathF.SinCos((Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4);
        var at = (Signal.Samples(seconds) + length) % length;
        foreach (var sample in sound)
        {
            Left[at] += sample * gain * left;
            Right[at] += sample * gain * right;
            at = at + 1 < length ? at + 1 : 0;
        }
    }

    public void Add(Tape other, float gain)
    {
        for (var i = 0; i < length; i++)
        {
            Left[i] += other.Left[i] * gain;
            Right[i] += other.Right[i] * gain;
        }
    }

    /// <summary>Where a filter has to start so that, in a loop, it reaches the seam already ringing with the end.</summary>
    public int RunUp(float seconds) => loops ? -Signal.Samples(seconds) : 0;

    /// <summary>The place on the tape of an index that may lie in the run-up.</summary>
    public int Wrap(int index) => index >= 0 ? index : (index % length + length) % length;
}
