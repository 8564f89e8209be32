using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The troll's and the hooker's boost: four swings across, each rising as it goes and dropping at its end.</summary>
internal static class SwingBoost
{
    private const float REACH = 98;
    private const float RISE = 160;

    /// <param name="takeOff">Runs as each swing begins, with its direction.</param>
    /// <param name="atTheTop">Makes a sound in every swing, in place of the boost's usual start sound and loop.</param>
    public static void Play(EnemyBehavior kind, NinjaBehavior ninja, Action<int>? takeOff = null, Action? atTheTop = null)
    {
        var boost = Boost.OfCreature(kind, ninja, shield_scale: 2.5f, duration: 3.04f, sounds: atTheTop is null);
        boost.setRotation(boost.dir);

        Actions.Action drop() => MoveBy(0.304f, Smooth, Design.Units(0, -RISE));

        boost.play(
            Moves.SnapTo(boost.OwnWall with { X = Design.Units(-REACH * boost.dir) }),
            Moves.Alternating(4, boost.dir, (_, dir) => Sequence(
                boost.face(dir, then: () => takeOff?.Invoke(dir)),
                MoveBy(0.456f, Smooth, Design.Units(2 * REACH * dir, RISE)),
                atTheTop is null ? drop() : Sequence(Call(() => atTheTop()), drop()))));

        // A tap may drop this last step. No harm done: a jump finds the other wall from wherever it begins.
        ninja.addAction(Moves.SnapTo(boost.OwnWall));
    }
}
