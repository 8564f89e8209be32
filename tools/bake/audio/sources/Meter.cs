namespace Tovarin.Bake;

/// <summary>A tune's time. Note lengths count in steps, of which several make a beat.</summary>
internal sealed class Meter(Settings settings)
{
    private readonly float _tempo = settings.Number("tempo", 120);
    private readonly int _beats = (int)settings.Number("beats", 4);
    private readonly int _stepsInBeat = (int)settings.Number("steps", 4);
    private readonly float _swing = settings.Number("swing", 0);

    public int StepsInBar => _beats * _stepsInBeat;

    /// <summary>When a step falls. Swing delays the second step of each beat, and every other one after it.</summary>
    public double Seconds(float step) => (step + (step % _stepsInBeat % 2 == 1 ? _swing : 0)) * 60.0 / _tempo / _stepsInBeat;

    /// <summary>How hard a player would take a note on this step.</summary>
    public float Stress(float step) => step % StepsInBar == 0 ? 1 : step % _stepsInBeat == 0 ? 0.92f : 0.82f;
}
