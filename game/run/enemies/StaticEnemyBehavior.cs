namespace Tovarin.Game;

/// <summary>An obstacle or a decoration on a wall.</summary>
public sealed class StaticEnemyBehavior() : WallFixture(grace_seconds: 4)
{
    public required Vector3 lua_left_start_pos;

    protected override Vector3 StartPoint => lua_left_start_pos;

    public override void activateBoost(NinjaBehavior ninja) => Log.Info("Boost not yet implemented");
}
