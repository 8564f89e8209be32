namespace Tovarin.Content;

/// <summary>A round window on the sunrise, with the ninja in it. It is about 640 canvas units across.</summary>
public static class MoonGate
{
    private const float RunnerScale = 1.45f;

    // In design units: the ridge below the middle of the gate, and the runner's soles below his pivot.
    private const float RidgeDrop = 43;
    private const float SoleDrop = 23;

    /// <summary>He runs along a roof.</summary>
    public static SceneObject WithRunner(SceneObject parent, Vector2 position) => Build(parent, position, gate =>
    {
        gate.Drawing("ui/loading/roof");
        var height = (SoleDrop * RunnerScale - RidgeDrop) * Sprite.CanvasUnitsPerUnit;
        var ninja = gate.Drawing("common/ninja/run", new(50, height));

        // He is drawn running up the left wall; this stands him on the roof, heading right.
        ninja.LocalScale = new(-RunnerScale, RunnerScale, 1);
        ninja.LocalRotation = Turn.Flat(-90);
    });

    /// <summary>He rides the rocket.</summary>
    public static SceneObject WithRocket(SceneObject parent, Vector2 position) => Build(parent, position, gate =>
        gate.Drawing("common/ninja/green_rocket", new(30, 25), 1.2f).LocalRotation = Turn.Flat(-18));

    private static SceneObject Build(SceneObject parent, Vector2 position, Action<SceneObject> fill)
    {
        var gate = parent.Child("MoonGate", new(position, 0));
        gate.Drawing("ui/loading/view");
        fill(gate);
        gate.Drawing("ui/loading/gate");
        return gate;
    }
}
