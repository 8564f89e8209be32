/*
 * Blends from the alpha found at the beginning to a target, through a colour property that each
 * subclass ties to a component on the owner's object.
 */
namespace Tovarin.Game.Actions;

/// <summary>Fades a colour's alpha, and leaves the rest of it alone.</summary>
public abstract class AlphaAction(float dur, Action.InterpolationType interp, float target_alpha) : TweenAction(dur, interp)
{
    private readonly float final_alpha = target_alpha;
    private float initial_alpha;

    protected abstract Color color { get; set; }

    protected override void begin() => initial_alpha = color.A;

    /// <summary>
    /// Reads the colour anew each time, so a change made to its other channels during the fade is
    /// kept.
    /// </summary>
    protected override void apply(float t) => color = color.WithAlpha(blend(initial_alpha, final_alpha, t));
}

public sealed class SpriteAlphaAction(float dur, Action.InterpolationType interp, float target_alpha)
    : AlphaAction(dur, interp, target_alpha)
{
    protected override Color color { get => renderer.Color; set => renderer.Color = value; }

    /// <summary>
    /// Looked up on first use, because the owner is assigned only after construction, and then
    /// kept.
    /// </summary>
    private SpriteRenderer renderer => field ??= owner_behavior.Object.Get<SpriteRenderer>();
}

public sealed class ImageAlphaAction(float dur, Action.InterpolationType interp, float target_alpha)
    : AlphaAction(dur, interp, target_alpha)
{
    protected override Color color { get => image.Color; set => image.Color = value; }

    private UiImage image => field ??= owner_behavior.Object.Get<UiImage>();
}
