namespace Tovarin.Engine;

/// <summary>
/// Has its object and everything below it drawn into a picture of its own, which is kept until something in it changes.
/// Whatever changes how a part of it looks says so to the layer as it changes, so no frame is compared with the last.
/// </summary>
/// <remarks>
/// It pays where many still pictures lie over each other, as on the menu's tower; what moves every frame belongs outside.
/// A layer within another is drawn as part of the outer one.
/// </remarks>
public sealed class UiLayer : Component
{
    private Matrix3x2 _placement;
    private float _opacity = -1;
    private Rect _clip;

    /// <summary>Counts the changes to what the layer shows. A picture of it stays good while this stays the same.</summary>
    public long Version { get; private set; }

    internal void Touch() => Version++;

    /// <summary>Where the layer is drawn, how strongly and within what: a change of any of them is a change of its look.</summary>
    internal void Place(in Matrix3x2 placement, float opacity, Rect clip)
    {
        if (placement != _placement || opacity != _opacity || clip != _clip)
        {
            (_placement, _opacity, _clip) = (placement, opacity, clip);
            Version++;
        }
    }
}
