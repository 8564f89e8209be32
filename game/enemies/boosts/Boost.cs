using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>One activation of a match boost: it takes the player over, and hands it back at the end of its script.</summary>
internal sealed class Boost
{
    /// <summary>+1 when the boost began on the left half of the screen, else -1: the way to the other wall.</summary>
    public readonly int dir;

    /// <summary>-1 when the boost began on the left half of the screen, else +1.</summary>
    public readonly int side;

    /// <summary>Shows the player as on the wall that a direction stands for.</summary>
    public readonly ProjectileBehavior.Del setRotation;

    private readonly NinjaBehavior ninja;

    private Boost(EnemyBehavior kind, NinjaBehavior ninja, float shield_scale, float duration, ProjectileBehavior.Del setRotation)
    {
        this.ninja = ninja;
        this.setRotation = setRotation;
        dir = ninja.Object.Position.X > 0 ? -1 : 1;
        side = ninja.Object.Position.X < 0 ? -1 : 1;
        ninja.activateBoost(kind.enemy_name, shield_scale, duration, false);
        ninja.clearActions();
    }

    public Vector3 OwnWall => landing(-dir);

    public Vector3 OtherWall => landing(dir);

    /// <summary>Begins a boost in which +1 shows the player as on the right wall.</summary>
    public static Boost OfCreature(
        EnemyBehavior kind, NinjaBehavior ninja, float shield_scale, float duration, bool sounds = true)
    {
        var boost = new Boost(kind, ninja, shield_scale, duration, d => ninja.setSide(d <= 0));
        return sounds ? boost.withSoundsOf(kind) : boost;
    }

    /// <summary>Begins a boost in which +1 shows the player as on the left wall.</summary>
    public static Boost OfProjectile(EnemyBehavior kind, NinjaBehavior ninja, float shield_scale, float duration) =>
        new Boost(kind, ninja, shield_scale, duration, d => ninja.setSide(d > 0)).withSoundsOf(kind);

    /// <summary>The landing point of the left (-1) or right (+1) wall, moved inward by an inset in design units.</summary>
    public Vector3 landing(int wall, float inset = 0)
    {
        var left = ninja.left_wall_position;
        return left with { X = (Math.Abs(left.X) - Design.Units(inset)) * wall };
    }

    /// <summary>A step that turns the player, and does whatever goes with the turn.</summary>
    public Actions.Action face(int d, Action? then = null) => Call(() =>
    {
        setRotation(d);
        then?.Invoke();
    });

    public void play(params Actions.Action[] script) => play(script, atTheEnd: null);

    /// <summary>Queues the script on the player, and the step that ends the boost.</summary>
    public void play(Actions.Action[] script, Action? atTheEnd) => ninja.addAction(Sequence([.. script, Call(() =>
    {
        atTheEnd?.Invoke();
        ninja.endBoost();
    })]));

    // The player stops the loop: at the boost's end, on a pause, or when its scene goes.
    private Boost withSoundsOf(EnemyBehavior kind)
    {
        Audio.Play(kind.boost_start_sound);
        var boost_loop = Audio.Play(kind.boost_sound_loop);
        ninja.m_boost_loop_sound = boost_loop;
        return this;
    }
}
