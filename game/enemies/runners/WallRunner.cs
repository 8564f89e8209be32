using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Runs down its wall at the player.</summary>
/// <param name="run_offset">How far its running line is from the centre line, in design units.</param>
public abstract class WallRunner(float run_offset) : WallBoundEnemy
{
    private const float RUN_LENGTH = 150;

    protected override Vector3 StartPoint => new(-run_offset, LUA_SPAWN_Y, 0);

    public override void activateBoost(NinjaBehavior ninja) => Log.Info("Boost not yet implemented");

    protected override void attack(string command) => run();

    protected void run(float slowness = 1) => addAction(Sequence(
        MoveBy(Rng.Range(2, 2.5f) * slowness, Linear, fromWall(0, -RUN_LENGTH)),
        Wait(2)));
}
