using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Crosses the gap in an arc. Its boost brings up a war machine that flings the player.</summary>
/// <param name="rise_share">The part of its flight that it spends rising.</param>
public abstract class LobbedProjectile(float rise_share) : FlyingProjectile
{
    /// <summary>The seconds that the boost's machine takes to come up, and to go down again.</summary>
    protected const float LOADING_TIME = 0.3f;

    public required Template m_boost_catapult;

    /// <summary>Half the height of the view, in world units.</summary>
    protected float HalfScreen => getGameCamera().OrthographicSize;

    public sealed override void throwProjectile(
        Vector3 movement_offset, float lifetime, bool reversed, string spawning_scenario, bool wall_free) =>
        Log.Error("Unused, but must override the abstract");

    /// <summary>The player's flight out of the machine, with its peak in design units.</summary>
    protected static Actions.Action flingTo(Vector3 landing, float peak) =>
        Split(MoveTo(2.2f, Smooth, landing), Moves.Arc(peak, 1.32f, 0.88f));

    protected void lob(float seconds, bool reversed, string spawning_scenario, bool wall_free)
    {
        launch("catapult", spawning_scenario, wall_free);
        m_reversed = reversed;
        m_renderer.FlipX |= reversed;
        fly(Split(
            MoveBy(seconds, Smooth, mirrored(Design.Units(350, 0), reversed)),
            Moves.Arc(60, rise_share * seconds, (1 - rise_share) * seconds)));
    }

    /// <summary>Starts the boost with the player out of sight below the screen, ready to be loaded.</summary>
    private protected Boost beginBoostBelowScreen(NinjaBehavior ninja)
    {
        var boost = Boost.OfProjectile(this, ninja, shield_scale: 2, duration: 2.5f);
        ninja.addAction(Moves.SnapTo(boost.landing(-boost.dir, inset: 60) with { Y = -(HalfScreen + 0.8f), Z = 5 }));
        return boost;
    }
}
