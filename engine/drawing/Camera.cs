namespace Tovarin.Engine;

/// <summary>
/// An orthographic view of the world, centred on its object. The running camera with the highest priority draws.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    public int Priority { get; init; }

    /// <summary>The camera that drew the last frame.</summary>
    public static Camera? Main => Runtime.Current.Painter.Camera;

    /// <summary>From the world to screen pixels, y up.</summary>
    public Matrix3x2 ToScreen => Matrix3x2.CreateTranslation(-Object.Position.AsVector2())
        * Matrix3x2.CreateScale(Screen.Size.Y / (2 * OrthographicSize))
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    private protected override void Enlist(Runtime runtime, bool running) => runtime.Painter.Cameras.Set(this, running);
}
