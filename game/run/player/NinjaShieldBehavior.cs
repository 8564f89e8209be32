using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The bubble around the player. It lies below the player's body, so its contacts are the player's.</summary>
public sealed class NinjaShieldBehavior : ActionActor
{
    /// <summary>Holds the bubble, and grows it around a boost's picture.</summary>
    public required ActionActor m_shield_root;

    public required PolygonCollider shield_collider;

    private static readonly Vector3 swollen = new(0.55f, 0.55f, 1);
    private static readonly Vector3 shrunken = new(0.45f, 0.45f, 1);

    private SceneObject? m_ninja_transform;

    public void initialize(NinjaBehavior ninja)
    {
        m_ninja_transform = ninja.Object;
        startActions();
    }

    public void activate()
    {
        shield_collider.Enabled = true;
        clearActions();
        addAction(ScaleTo(0, Linear, Vector3.Zero));
        addAction(ScaleTo(0.4f, Smooth, swollen));
        addAction(Loop(Split(
            Sequence(ScaleTo(0.4f, Smooth, shrunken), ScaleTo(0.4f, Smooth, swollen)),
            Sequence(quarterTurn(), quarterTurn(), quarterTurn(), quarterTurn()))));

        static Actions.Action quarterTurn() => RotateBy(0.2f, Linear, 90);
    }

    public void deactivate()
    {
        shield_collider.Enabled = false;
        clearActions();
        addAction(ScaleTo(0.4f, Smooth, new(0, 0, 1)));
    }

    public void setRootScale(float scale)
    {
        m_shield_root.clearActions();
        m_shield_root.addAction(ScaleTo(0.5f, Linear, new(scale)));
    }

    // An actor with actions holds its place in the world, so both would be left behind by the player that carries them.
    protected override void OnLateFrame()
    {
        if (m_ninja_transform is not null)
        {
            m_shield_root.setWallRelativePosition(m_ninja_transform.Position);
            setWallRelativePosition(m_ninja_transform.Position);
        }
    }
}
