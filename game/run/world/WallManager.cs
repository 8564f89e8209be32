namespace Tovarin.Game;

/// <summary>Scrolls the stack of wall units past the player, wrapping each as it leaves the screen.</summary>
public sealed class WallManager : Component
{
    /// <summary>World units a second.</summary>
    public required float scroll_speed;

    public required IReadOnlyList<WallUnitBehavior> wall_units;

    /// <summary>The decoration at the start, which scrolls away for good.</summary>
    public required SceneObject foreground;

    public ScrollState m_state = ScrollState.Stopped;

    private const float y_extent = 9.36f;
    private const float FOREGROUND_GONE_Y = -20;

    private static readonly Vector3 wrap_vector = new(0, 17.92f, 0);

    private bool fg_cleared;

    public enum ScrollState
    {
        Standard = 0,
        Stopped = 1,
        Reverse = 2,
    }

    /// <summary>How the walls, and everything that rides them, move in a second.</summary>
    public Vector3 velocity => m_state switch
    {
        ScrollState.Standard => scroll_vector,
        ScrollState.Reverse => -scroll_vector,
        _ => Vector3.Zero,
    };

    private Vector3 scroll_vector => new(0, -scroll_speed, 0);

    public void startScrolling() => m_state = ScrollState.Standard;

    public void stopScrolling() => m_state = ScrollState.Stopped;

    public void reverseScrolling() => m_state = ScrollState.Reverse;

    protected override void OnFrame()
    {
        if (m_state == ScrollState.Stopped)
        {
            return;
        }

        var way = m_state == ScrollState.Standard ? -1 : 1;
        for (var i = 0; i < wall_units.Count; i++)
        {
            var position = wall_units[i].Object.Position + velocity * Clock.Delta;
            wall_units[i].Object.Position = position.Y * way > y_extent ? position - wrap_vector * way : position;
        }

        if (!fg_cleared)
        {
            foreground.Position += scroll_vector * Clock.Delta;
            fg_cleared = foreground.Position.Y < FOREGROUND_GONE_Y;
            if (fg_cleared)
            {
                foreground.Destroy();
            }
        }
    }
}
