namespace Tovarin.Game;

/// <summary>The pickup that raises the player's shield. It never counts toward a match.</summary>
public sealed class ShieldPackBehavior() : WallFixture(grace_seconds: 4)
{
    protected override Vector3 StartPoint => new(-112, LUA_SPAWN_Y, 0);

    public override void activateBoost(NinjaBehavior ninja) => Log.Info("Boost not yet implemented");
}
