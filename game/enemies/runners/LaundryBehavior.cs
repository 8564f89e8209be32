namespace Tovarin.Game;

/// <summary>A line strung between the walls, for a crosser to run on.</summary>
public sealed class LaundryBehavior() : WallFixture(grace_seconds: 1)
{
    protected override Vector3 StartPoint => new(0, LUA_SPAWN_Y, 100);

    protected override void enter(float vertical_offset)
    {
        vertical_recycle_bounds = 9;
        base.enter(vertical_offset);
    }
}
