namespace Tovarin.Playtest;

/// <summary>Finds the buttons that a player could press in the last frame drawn.</summary>
public static class Controls
{
    /// <summary>Where to try a button, as parts of its size: the middle first, then places that may be less covered.</summary>
    private static readonly float[] Spots = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>Every button that a pointer can reach, with a point that reaches it.</summary>
    public static IEnumerable<(UiButton Button, Vector2 Point)> Reachable() =>
        from button in Scenes.FindAll<UiButton>()
        let point = PointOn(button)
        where point is not null
        select (button, point.Value);

    /// <summary>The names from the top-level object down to this one: "HUD/PauseModal/Resume".</summary>
    public static string PathOf(SceneObject thing) => thing.Parent is { } parent ? $"{PathOf(parent)}/{thing.Name}" : thing.Name;

    /// <summary>Whether this is the object's name, or its name after those of some of its ancestors: "HUD/Resume".</summary>
    public static bool IsNamed(SceneObject thing, string name)
    {
        var wanted = name.Split('/');
        var left = wanted.Length - 1;
        for (var above = thing.Parent; above is not null && left > 0; above = above.Parent)
        {
            left -= above.Name == wanted[left - 1] ? 1 : 0;
        }

        return left == 0 && thing.Name == wanted[^1];
    }

    private static Vector2? PointOn(UiButton button)
    {
        var area = button.Target.Object.Rect!.OnScreen.Intersect(Screen.Bounds);
        return Spots.SelectMany(x => Spots.Select(y => (Vector2?)(area.Min + area.Size * new Vector2(x, y))))
            .FirstOrDefault(point => Runtime.Current.Input.ButtonAt(point!.Value) == button);
    }
}
