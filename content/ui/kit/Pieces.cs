using Tovarin.Game;

namespace Tovarin.Content;

/// <summary>The plain pieces of a screen. Each builder adds a child to the object that it is called on.</summary>
public static class Pieces
{
    /// <summary>An empty rectangle, to hold others.</summary>
    public static SceneObject Node(this SceneObject parent, string name, Box box) => box.Apply(parent.Child(name)).Object;

    /// <summary>A drawing that keeps its shape, as large as fits. One with several frames plays, paused or not.</summary>
    public static UiImage Picture(this SceneObject parent, string clipName, Box box, Color? tint = null)
    {
        var clip = Art.Clip(clipName);
        var node = parent.Node(Path.GetFileName(clipName), box);
        if (clip.Frames.Length > 1)
        {
            node.Add(new Animator(new AnimatorLayer("Base").State(clipName, clip)) { IgnoresTimeScale = true });
        }

        return node.Add(new UiImage { Sprite = clip.Frames[0], Fit = ImageFit.Contain, Color = tint ?? Color.White });
    }

    /// <summary>A drawing at its own size, with its pivot at this position: for pictures drawn to fit together.</summary>
    public static SceneObject Drawing(this SceneObject parent, string clipName, Vector2 position = default, float scale = 1)
    {
        var bounds = Art.Sprite(clipName).Bounds;
        var (size, middle) = (bounds.Size * Sprite.CanvasUnitsPerUnit, bounds.Center * Sprite.CanvasUnitsPerUnit);
        var pivot = parent.Node("Drawing", Box.Center(0, 0, position.X, position.Y));
        pivot.LocalScale = new(scale);
        pivot.Picture(clipName, Box.Center(size.X, size.Y, middle.X, middle.Y));
        return pivot;
    }

    /// <summary>A drawing that stretches to its box, such as "ui/kit/card", "ui/kit/well" or "ui/kit/plate".</summary>
    public static SceneObject Surface(this SceneObject parent, string name, string sprite, Box box) =>
        parent.Node(name, box).Add(new UiImage { Sprite = Art.Sprite(sprite) }).Object;

    /// <summary>The text of a key of the strings table.</summary>
    public static LocalizedText Label(this SceneObject parent, string key, Box box, Lettering look, params string[] args) =>
        parent.Node(key, box)
            .Add(new LocalizedText { localization_key = key, args = args, Style = look.Style, Color = look.Color });

    /// <summary>A text that is shown as it is: a number, a price, or something already in the player's language.</summary>
    public static UiText Text(this SceneObject parent, string name, string text, Box box, Lettering look) =>
        parent.Node(name, box).Add(new UiText { Text = text, Style = look.Style, Color = look.Color });

    /// <summary>Dims the screen, and keeps clicks and keys from whatever lies under it.</summary>
    public static UiImage Overlay(this SceneObject parent, string name = "Overlay") =>
        parent.Node(name, Box.Fill()).Add(new UiImage { Sprite = Art.Sprite("ui/kit/shade"), BlocksInput = true });

    /// <summary>The white sheet that a scene fades in from and out to.</summary>
    public static UiImage Fade(this SceneObject parent) => parent.Node("Fade", Box.Fill()).Add(new UiImage());

    /// <summary>Keeps an object moving by itself, in real time. The pose is given the seconds since the object woke.</summary>
    public static Animator Moving(this SceneObject target, Action<SceneObject, float> pose)
    {
        var layer = new AnimatorLayer("Base").State(new("Moving") { Pose = time => pose(target, time) });
        return target.Add(new Animator(layer) { IgnoresTimeScale = true });
    }

    /// <summary>Fades an object away while a condition holds, and back when it no longer does.</summary>
    public static void FadesWhile(this SceneObject target, Func<bool> hidden) => target.Moving((_, _) =>
        target.Rect!.Opacity = Blend.Clamp(target.Rect.Opacity + (hidden() ? -5 : 8) * Clock.UnscaledDelta));

    /// <summary>A sunburst that turns slowly, to put behind something precious.</summary>
    public static SceneObject Sunburst(this SceneObject parent, Box box, Color tint) => parent.Node("Rays", box)
        .Add(new UiMesh { Mesh = Art.Mesh("ui/kit/rays"), Color = tint }).Object.Moving((rays, time) => rays.LocalRotation = Turn.Flat(time * -14)).Object;
}
