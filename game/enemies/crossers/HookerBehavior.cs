using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>A pirate who crosses on a rope by his hook. His boost is the troll's, with a clang in each swing.</summary>
public sealed class HookerBehavior : WallCrosser
{
    public override void executeEasyAttack() => patrol(
        Wait(Rng.Range(0.4f, 0.6f)),
        slide(Rng.Range(1, 1.4f), Rng.Range(1, 1.4f)));

    public override void executeHardAttack() => patrol(slide(0.85f, Rng.Range(0.4f, 0.6f)));

    public override void activateBoost(NinjaBehavior ninja) =>
        SwingBoost.Play(this, ninja, atTheTop: () => Audio.Play(boost_start_sound));

    private Actions.Action slide(float over, float back) =>
        Sequence(crossOver(over), rest(), turnByRotation(), crossBack(back), rest(), turnByRotation());
}
