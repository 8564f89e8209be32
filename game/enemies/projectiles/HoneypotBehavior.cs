/*
 * Lets out four bees when the base class calls scatter; they pick their own paths, so reversed has
 * no effect.
 */
namespace Tovarin.Game;

/// <summary>Breaks open and lets out four bees.</summary>
public sealed class HoneypotBehavior : BurstingProjectile
{
    private const int BEES = 4;

    public override void activateBoost(NinjaBehavior ninja) => BobbingBoost.Play(this, ninja);

    protected override void scatter(bool reversed)
    {
        for (var i = 0; i < BEES; i++)
        {
            spawnPiece<BeeBehavior>().randomize();
        }
    }
}
