/*
 * Moves a body and two tentacles as three actors with separate queues, which peekAndStrike times
 * against one another. enter must come before an attack or a fall, because it fetches the tentacle
 * actors and undoes what kill changed: the face, the hidden top tentacle and the disabled
 * colliders. A cut leaves the queues as they are, so the sweep goes on unarmed. The boost uses
 * none of this and pairs the player's moves with a fountain's.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Peers in from the side twice, and strikes the second time. Its boost is a ride on a fountain.</summary>
public sealed class KrakenBehavior : ScreenEnemy
{
    public required SceneObject m_top_tentacle;
    public required SceneObject m_bottom_tentacle;
    public required Sprite normal_face;
    public required Sprite hurt_face;
    public required Template m_boost_fountain;

    private ActionActor top_tentacle_actioner = null!;
    private ActionActor bottom_tentacle_actioner = null!;
    /// <summary>
    /// Null until setArmed first gathers them from the whole family. The same list serves from then
    /// on, so a collider added later would be missed.
    /// </summary>
    private PolygonCollider[]? m_colliders;

    public override void executeEasyAttack() => peekAndStrike(0.75f, 1.5f);

    public override void executeHardAttack() => peekAndStrike(0.5f, 0.625f);

    /// <summary>A cut only takes the tip of its tentacle. It finishes its sweep.</summary>
    public override void kill(bool match_complete)
    {
        showKill(match_complete, m_top_tentacle.Position);
        m_renderer.Sprite = hurt_face;
        m_top_tentacle.SetActive(false);
        setArmed(false);
    }

    public override void reverseForFall()
    {
        // The tentacles have queues of their own, so they have to be sent off separately from the
        // body.
        flyOff(this, 2);
        flyOff(top_tentacle_actioner, 2);
        flyOff(bottom_tentacle_actioner, 2);
    }

    public override void activateBoost(NinjaBehavior ninja)
    {
        const int BOBS = 8;
        var boost = Boost.OfCreature(this, ninja, shield_scale: 2.2f, duration: 5.6f);

        // The fountain's 0.8-second rise equals the player's two 0.4-second moves, which keeps the
        // eight 0.6-second bobs in step. At 5.6 seconds the fountain sinks and the player leaves
        // for the other wall.
        var fountain = m_boost_fountain.Spawn(Design.Units(0, -375) with { Z = boost.OwnWall.Z - 1 });
        BoostProps.Perform(
            fountain,
            MoveBy(0.8f, Smooth, Design.Units(0, 120)),
            Moves.Times(BOBS, _ => Moves.Arc(-40, 0.3f, 0.3f)),
            MoveBy(0.6f, Smooth, Design.Units(0, -200)));

        boost.setRotation(boost.dir);
        boost.play(
            MoveTo(0.4f, Smooth, Design.Units(0, -204, -100)),
            MoveBy(0.4f, Smooth, Design.Units(0, 120)),
            Moves.Times(BOBS, _ => Moves.Arc(-60, 0.3f, 0.3f)),
            MoveTo(0.6f, Smooth, boost.OtherWall));
    }

    /// <summary>It stays on screen after a cut, and must not then strike the player who lands in its arms.</summary>
    internal void setArmed(bool armed)
    {
        m_colliders ??= [.. Object.Family().SelectMany(part => part.Components.OfType<PolygonCollider>())];
        foreach (var collider in m_colliders)
        {
            collider.Enabled = armed;
        }
    }

    protected override void turnToWall()
    {
        mirrorSprite();
        m_bottom_tentacle.Get<SpriteRenderer>().FlipX = m_reversed;
        // Scaling also mirrors whatever hangs below the tentacle, which flipping a sprite would
        // not.
        m_top_tentacle.LocalScale = new(m_reversed ? -1 : 1, 1, 1);
    }

    protected override void enter(float vertical_offset)
    {
        static_enemy = true;
        m_renderer.Sprite = normal_face;
        m_top_tentacle.SetActive(true);
        setArmed(true);

        top_tentacle_actioner = m_top_tentacle.Get<ActionActor>();
        bottom_tentacle_actioner = m_bottom_tentacle.Get<ActionActor>();
        top_tentacle_actioner.startActionsExternally();
        bottom_tentacle_actioner.startActionsExternally();
    }

    // The body is placed first: the tentacles are its children, and would be carried along.
    private void peekAndStrike(float peek_seconds, float strike_seconds)
    {
        setCamRelativePosition(fromWall(-300, 100, 100));
        // With 0.75 and 1.5, the first peek is over at 1.5 seconds and the strike at 4.5.
        addAction(Sequence(
            MoveBy(peek_seconds, Smooth, fromWall(200, 0)),
            MoveBy(peek_seconds, Smooth, fromWall(-200, 0)),
            MoveBy(strike_seconds, Smooth, fromWall(200, 0)),
            MoveBy(strike_seconds, Smooth, fromWall(-200, 0))));

        strikeFrom(bottom_tentacle_actioner, fromWall(-300, -160));
        strikeFrom(top_tentacle_actioner, fromWall(-252, -54, -50));

        void strikeFrom(ActionActor tentacle, Vector3 start)
        {
            tentacle.setCamRelativePosition(start);
            // Waits out the body's first peek, so that all three come in together for the strike.
            // On the way out the tentacles also sink by 110.
            tentacle.addAction(Sequence(
                Wait(2 * peek_seconds),
                MoveBy(strike_seconds, Smooth, fromWall(200, 0)),
                MoveBy(strike_seconds, Smooth, fromWall(-200, -110))));
        }
    }
}
