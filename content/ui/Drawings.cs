namespace Tovarin.Content;

/// <summary>Puts drawings into the interface as they were drawn, and moves them in real time.</summary>
public static class Drawings
{
    /// <summary>A child that shows a clip at its own size, with the drawing's pivot at this position.</summary>
    public static SceneObject Drawing(this SceneObject parent, string name, Vector2 position = default, float scale = 1)
    {
        var clip = Art.Clip(name);
        var bounds = clip.Frames[0].Bounds;
        var drawing = parent.Child(Path.GetFileName(name), new(position, 0));
        drawing.LocalScale = new(scale);
        drawing.Add(new UiRect { SizeDelta = bounds.Size * Sprite.CanvasUnitsPerUnit, Pivot = -bounds.Min / bounds.Size });
        drawing.Add(new UiImage { Sprite = clip.Frames[0] });
        if (clip.Frames.Length > 1)
        {
            drawing.Add(new Animator(new AnimatorLayer("Base").State(name, clip)) { IgnoresTimeScale = true });
        }

        return drawing;
    }

    /// <summary>Calls <paramref name="pose"/> every frame with the real seconds since the object woke.</summary>
    public static void Posed(this SceneObject thing, Action<float> pose) =>
        thing.Add(new Animator(new AnimatorLayer("Base").State(new("Posed") { Pose = pose })) { IgnoresTimeScale = true });
}
