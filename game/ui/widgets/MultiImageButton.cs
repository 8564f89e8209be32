namespace Tovarin.Game;

/// <summary>A button that tints every picture and text of its group, which is whatever hangs from its target's parent.</summary>
public class MultiImageButton : UiButton
{
    private List<UiGraphic>? m_graphics;

    public List<UiGraphic> Graphics => m_graphics ??=
    [
        .. (Target.Object.Parent ?? Target.Object).Family()
            .Where(member => member.IsActive)
            .SelectMany(member => member.Components.OfType<UiGraphic>()),
    ];

    protected override void ShowState(ButtonState state, bool instant)
    {
        if (Object.IsActive && Transition == ButtonTransition.ColorTint)
        {
            ColorTween(Colors.For(state) * Colors.Multiplier, instant);
        }
    }

    private void ColorTween(Color targetColor, bool instant)
    {
        foreach (var graphic in Graphics)
        {
            graphic.CrossFade(targetColor, instant ? 0 : Colors.FadeDuration);
        }
    }
}
