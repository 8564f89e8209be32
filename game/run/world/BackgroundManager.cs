/*
 * Moves the layers along Y in each frame step, by one signed step that is multiplied by each
 * layer's own speed. The three switch methods only set the shared state, which the next frame step
 * reads. The state begins as Standard, the enum's zero value, so the layers scroll without any
 * call.
 */
namespace Tovarin.Game;

/// <summary>Scrolls each background layer at its own speed. Layers never wrap.</summary>
public sealed class BackgroundManager : Component
{
    public required IReadOnlyList<SceneObject> mesh_layers;

    /// <summary>World units a second, one for each layer.</summary>
    public required IReadOnlyList<float> scroll_speeds;

    public ScrollState m_state;

    public enum ScrollState
    {
        Standard = 0,
        Stopped = 1,
        Reverse = 2,
    }

    public void startScrolling() => m_state = ScrollState.Standard;

    public void stopScrolling() => m_state = ScrollState.Stopped;

    public void reverseScrolling() => m_state = ScrollState.Reverse;

    protected override void OnStart()
    {
        if (mesh_layers.Count != scroll_speeds.Count)
        {
            Log.Error("Mismatch between layer count and speeds");
        }
    }

    protected override void OnFrame()
    {
        if (m_state == ScrollState.Stopped)
        {
            return;
        }

        var step = Vector3.UnitY * (m_state == ScrollState.Standard ? -Clock.Delta : Clock.Delta);
        // Layers and speeds pair up by index, and the shorter list ends the loop: with 3 layers
        // and 2 speeds, the third layer stands still.
        for (var i = 0; i < Math.Min(mesh_layers.Count, scroll_speeds.Count); i++)
        {
            mesh_layers[i].Position += step * scroll_speeds[i];
        }
    }
}
