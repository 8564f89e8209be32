namespace Tovarin.Engine;

/// <summary>An object that blocks input, and the screen pixels where it does.</summary>
internal readonly record struct PointerTarget(SceneObject Object, Rect Area);

/// <summary>Answers what a pointer or a key reaches, from the targets of the last frame, which lie back to front.</summary>
internal readonly struct PointerTargets(List<PointerTarget> targets)
{
    public SceneObject? At(Vector2 point)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Object.IsActive && targets[i].Area.Contains(point))
            {
                return targets[i].Object;
            }
        }

        return null;
    }

    /// <summary>The topmost live button that carries this key, unless a panel or an overlay covers it.</summary>
    public UiButton? CarrierOf(Key key)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Object.FindUpward<UiButton>() is { IsLive: true } button && button.Key == key && !IsCovered(i))
            {
                return button;
            }
        }

        return null;
    }

    // Other buttons do not count as cover: an offer in the middle of the screen must not take the jump key away.
    private bool IsCovered(int index)
    {
        for (var i = index + 1; i < targets.Count; i++)
        {
            var (above, area) = targets[i];
            if (above.IsActive && area.Contains(targets[index].Area.Center) && above.FindUpward<UiButton>() is null)
            {
                return true;
            }
        }

        return false;
    }
}
