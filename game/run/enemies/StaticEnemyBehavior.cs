using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Something that is fixed to a wall and only rides it down the screen.</summary>
public abstract class WallFixture : EnemyBehavior
{
    /// <summary>Where it enters on the left wall, in design units.</summary>
    protected abstract Vector3 entry_point { get; }

    public override void issueCommand(string command, bool reversed, float vertical_offset)
    {
        static_enemy = true;
        m_renderer.FlipX = m_reversed = reversed;
        startActions();
        eligible_for_recycling = false;
        setWallRelativePosition(convertLuaToWorldVector(entry_point + Vector3.UnitY * vertical_offset));
        addAction(CallLater(4, () => eligible_for_recycling = true));
    }

    public override void activateBoost(NinjaBehavior ninja) => Log.Info("Boost not yet implemented");

    protected override void OnFrame() => updateOnWall();
}

/// <summary>An obstacle or a decoration on a wall.</summary>
public sealed class StaticEnemyBehavior : WallFixture
{
    public required Vector3 lua_left_start_pos;

    protected override Vector3 entry_point => lua_left_start_pos;
}

/// <summary>The pickup that raises the player's shield. It never counts toward a match.</summary>
public sealed class ShieldPackBehavior : WallFixture
{
    protected override Vector3 entry_point => new(-112, LUA_SPAWN_Y, 0);
}
