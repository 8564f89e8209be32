namespace Tovarin.Engine;

/// <summary>
/// An object that blocks input, the screen pixels where it does, and the button that it belongs to, if any, with whether
/// that button took presses when it was drawn and what they meant then.
/// </summary>
internal readonly record struct PointerTarget(SceneObject Object, Rect Area, UiButton? Button, bool Live, int Meaning)
{
    public static PointerTarget Of(SceneObject node, Rect area) => node.FindUpward<UiButton>() is { } button
        ? new(node, area, button, button.IsLive, button.Meaning)
        : new(node, area, null, false, 0);
}

/// <summary>A live button that a pointer or a key reaches, the screen pixels where it was hit, and what a press meant.</summary>
internal readonly record struct PointerHit(UiButton Button, Rect Area, int Meaning);

/// <summary>
/// Answers what a pointer or a key reaches, from the targets of one frame, which lie back to front. The last frame drawn is
/// asked as it stands now, since an object or a button may have gone since; an older one as it was drawn.
/// </summary>
internal readonly struct PointerTargets(List<PointerTarget> targets, bool live = true)
{
    private readonly List<PointerTarget> _all = targets;

    /// <summary>The live button that a press at this point reaches.</summary>
    public UiButton? ButtonAt(Vector2 point) => HitAt(point)?.Button;

    /// <summary>The live button that a press at this point reaches, with the area that it hits.</summary>
    public PointerHit? HitAt(Vector2 point)
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (IsThere(i) && _all[i].Area.Contains(point))
            {
                return HitOf(i);
            }
        }

        return null;
    }

    /// <summary>The scroll view that a pointer at this point reaches.</summary>
    public ScrollView? ScrollViewAt(Vector2 point)
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (IsThere(i) && _all[i].Area.Contains(point))
            {
                return _all[i].Object.FindUpward<ScrollView>();
            }
        }

        return null;
    }

    /// <summary>The topmost live button that carries this key, unless a panel or an overlay covers it, and its area.</summary>
    public PointerHit? CarrierOf(Key key)
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (HitOf(i) is { } hit && hit.Button.Key == key && !IsCovered(i))
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Whether the panels and overlays, the targets that belong to no button, lie as they do in the other frame.</summary>
    public bool HasCoverOf(PointerTargets other)
    {
        for (int mine = NextCover(0), theirs = other.NextCover(0); ; mine = NextCover(mine + 1), theirs = other.NextCover(theirs + 1))
        {
            if (mine == _all.Count || theirs == other._all.Count)
            {
                return mine == _all.Count && theirs == other._all.Count;
            }

            if (_all[mine].Object != other._all[theirs].Object || _all[mine].Area != other._all[theirs].Area)
            {
                return false;
            }
        }
    }

    private int NextCover(int from)
    {
        while (from < _all.Count && (_all[from].Button is not null || !IsThere(from)))
        {
            from++;
        }

        return from;
    }

    private bool IsThere(int index) => !live || _all[index].Object.IsActive;

    private PointerHit? HitOf(int index) => live
        ? _all[index].Object.FindUpward<UiButton>() is { IsLive: true } button ? new(button, _all[index].Area, button.Meaning) : null
        : _all[index] is { Live: true, Button: { } drawn } target ? new(drawn, target.Area, target.Meaning) : null;

    // Other buttons do not count as cover: an offer in the middle of the screen must not take the jump key away.
    private bool IsCovered(int index)
    {
        for (var i = index + 1; i < _all.Count; i++)
        {
            if (IsThere(i) && _all[i].Area.Contains(_all[index].Area.Center) && _all[i].Button is null)
            {
                return true;
            }
        }

        return false;
    }
}
