namespace Tovarin.Game;

/// <summary>A throwing star, from a thrower's hand or out of a bomb.</summary>
public sealed class StarBehavior : FlyingProjectile
{
    public override void activateBoost(NinjaBehavior ninja) => ZigzagBoost.Play(this, ninja);
}
