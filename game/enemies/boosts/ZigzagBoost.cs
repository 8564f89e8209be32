using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The star's and the bee's boost: three quick zigzags and on to the other wall.</summary>
internal static class ZigzagBoost
{
    private const int HOPS = 4;

    public static void Play(EnemyBehavior kind, NinjaBehavior ninja)
    {
        var boost = Boost.OfProjectile(kind, ninja, shield_scale: 1.7f, duration: 2.8f);
        boost.play(Moves.Alternating(HOPS, -boost.dir, (hop, dir) => Sequence(
            boost.face(dir),
            MoveTo(0.7f, Smooth, hop < HOPS - 1 ? Design.Units(80 * dir, -70) : boost.OtherWall))));
    }
}
