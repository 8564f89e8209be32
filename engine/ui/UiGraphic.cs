namespace Tovarin.Engine;

/// <summary>Something that fills its object's <see cref="UiRect"/>. By itself it draws nothing.</summary>
public abstract class UiGraphic : Component
{
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeStart;
    private float _fadeDuration;
    private Color _paintedTint = Color.White;

    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>Pointers stop here, however transparent it is, and so do the keys of the controls under it.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>What a button's state multiplies the colour by just now.</summary>
    public Color Tint =>
        _fadeDuration > 0 ? Color.Lerp(_fadeFrom, _fadeTo, (Clock.UnscaledTime - _fadeStart) / _fadeDuration) : _fadeTo;

    /// <summary>Fades the tint, alpha included, in real time.</summary>
    public void CrossFade(Color tint, float seconds) =>
        (_fadeFrom, _fadeTo, _fadeStart, _fadeDuration) = (Tint, tint, Clock.UnscaledTime, seconds);

    internal void Paint(DrawList list, float opacity)
    {
        // A tint that fades changes by itself, with nothing set.
        var tint = Tint;
        if (tint != _paintedTint)
        {
            _paintedTint = tint;
            Object.Touch();
        }

        if (opacity * tint.A * Color.A > 0)
        {
            Draw(list, Object.Rect!.Local, tint.WithAlpha(tint.A * opacity));
        }
    }

    private protected virtual void Draw(DrawList list, Rect area, Color tint)
    {
    }
}
