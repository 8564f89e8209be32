namespace Tovarin.Bake;

/// <summary>A note or a chord as the score has it.</summary>
internal sealed record WrittenNote(float[] Pitches, float Step, float Steps, float Force)
{
    /// <summary>Reached from the note before, without a new breath or pluck.</summary>
    public bool Slurred { get; init; }

    /// <summary>Reached from a little below.</summary>
    public bool Scooped { get; init; }
}
