namespace Tovarin.Engine;

/// <summary>
/// The root of an interface. It covers the screen, so world positions below it are screen pixels, and it is scaled to be
/// at least <see cref="ReferenceSize"/> canvas units in each direction. Its objects are drawn in tree order.
/// </summary>
public sealed class Canvas : Component
{
    public static Vector2 ReferenceSize => new(1080, 1920);

    /// <summary>Screen pixels to a canvas unit.</summary>
    public static float Scale => Math.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y);

    /// <summary>A canvas with a greater order lies on top.</summary>
    public int Order { get; init; }

    /// <summary>Makes a top-level object a canvas, ready for children to anchor to.</summary>
    public static Canvas Cover(SceneObject root, int order = 0)
    {
        root.LocalPosition = new(Screen.Size / 2, 0);
        root.LocalScale = new(Scale);
        root.Add(new UiRect { SizeDelta = Screen.Size / Scale });
        return root.Add(new Canvas { Order = order });
    }

    private protected override void Enlist(Runtime runtime, bool running)
    {
        var canvases = runtime.Painter.Canvases;
        if (running)
        {
            canvases.Insert(canvases.FindLastIndex(other => other.Order <= Order) + 1, this);
        }
        else
        {
            canvases.Remove(this);
        }
    }
}
