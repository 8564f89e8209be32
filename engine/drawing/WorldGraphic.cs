namespace Tovarin.Engine;

/// <summary>Something that the camera draws. Greater z is drawn first.</summary>
public abstract class WorldGraphic : Component
{
    /// <summary>Among graphics at one depth, a greater order is drawn later, on top.</summary>
    public int Order { get; set; }

    internal abstract void Draw(DrawList list, in Matrix3x2 worldToScreen);

    private protected override void Enlist(Runtime runtime, bool running) => runtime.Painter.Graphics.Set(this, running);
}
