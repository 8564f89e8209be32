using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Run;

/// <summary>A run in brevin with bare walls, in which enemies can be put right onto the player.</summary>
public abstract class RunTest : ThemeTest
{
    protected Climb Run { get => field ??= Begin(); set; }

    protected NinjaBehavior Ninja => Run.Ninja;

    protected LevelManager Level => Run.Level;

    /// <summary>Has a kind touch the player, and tells whether the kind is still in play afterwards.</summary>
    protected bool Touch(string kind)
    {
        Run.Send(new(kind, command: "easy"));
        var enemy = Run.Enemies.active_enemies[^1];
        var outline = enemy.Object.Get<PolygonCollider>().Points;
        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        enemy.clearActions();
        enemy.setCamRelativePosition(Ninja.Object.Position - new Vector3(middle, 0));
        Driver.Step();
        var survived = enemy.Object.IsActive;
        Run.Clear();
        return survived;
    }

    /// <summary>Jumps into each kind in turn, landing between them.</summary>
    protected void Cut(string kinds)
    {
        foreach (var kind in kinds.Split(' '))
        {
            Run.Tap();
            Driver.Step(5);
            Touch(kind);
            Driver.RunUntil(() => Ninja.m_state != NinjaBehavior.NinjaState.Jumping);
        }
    }

    protected void FinishBoost() => Driver.RunUntil(() => !Run.IsBoosting);

    protected void FallToTheEnd()
    {
        Ninja.forceKill();
        Driver.RunUntil(() => Level.game_complete);
    }
}
