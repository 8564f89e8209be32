using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The ride of the bomb, the honeypot and the green rocket: bobbing hops, the last onto a wall.</summary>
internal static class BobbingBoost
{
    public const float SHIELD_SCALE = 3.2f;
    public const float HOP_TIME = 0.8f;

    private const int HOPS = 7;

    /// <param name="landing_lift">How far above the landing point it ends, in world units.</param>
    public static void Play(EnemyBehavior kind, NinjaBehavior ninja, float landing_lift = 0, Action? cleanUp = null)
    {
        var boost = Boost.OfProjectile(kind, ninja, SHIELD_SCALE, duration: 5.6f);
        boost.play([Ride(ninja, HOPS, boost.setRotation.Invoke, landing_lift)], cleanUp);
    }

    /// <summary>The hops, of which the first heads for the far side.</summary>
    public static Actions.Action Ride(NinjaBehavior ninja, int hops, Action<int> face, float landing_lift = 0)
    {
        var wall = ninja.left_wall_position;
        var across = ninja.Object.Position.X > 0 ? -1 : 1;

        Vector3 target(int hop, int dir) => hop < hops - 1
            ? Design.Units(70 * dir, 30) + wall.Y * Vector3.UnitY
            : new(Math.Abs(wall.X) * dir, wall.Y + landing_lift, wall.Z);

        Actions.Action bob(int hop, int dir) => Sequence(Call(() => face(dir)), Moves.Arc(50, HOP_TIME / 2, HOP_TIME / 2));

        return Split(
            Moves.Alternating(hops, hops % 2 == 0 ? across : -across, bob),
            Moves.Alternating(hops, across, (hop, dir) => MoveTo(HOP_TIME, Smooth, target(hop, dir))));
    }
}
