/*
 * Supplies the pirates' backdrop and fills a Cast with its prey, hazards and boost props. A prop
 * is pooled before the behaviour that refers to it, and the ball before the cannon that fires it.
 * The kraken is put together by hand, since its arm and its tip are cut as two kinds and the
 * cast's usual dressing gives a figure one renderer, one collider and one behaviour. Small
 * components correct scale, rotation or mirroring in every late frame.
 */
namespace Tovarin.Content;

/// <summary>Masts and rigging at sunset.</summary>
public sealed class Pirates() : Theme("pirates")
{
    private static readonly Color Hooker = Color.Hex(0x2fdcd6);
    private static readonly Color Parrot = Color.Hex(0x3fd455);
    private static readonly Color Swinger = Color.Hex(0xff4a5e);
    private static readonly Color Cannonball = Color.Hex(0xffd93b);
    private static readonly Color Kraken = Color.Hex(0xb765f5);
    private static readonly Color Tentacle = Color.Hex(0xff6fb5);

    protected override IReadOnlyList<BackdropLayer> Backdrop =>
    [
        new("sky", 0),
        new("moon", 4, Y: 600),
        new("fleet", 9, Y: 690, Repeats: true),
        new("sea", 3),
        new("clouds", 34, Y: 560, Repeats: true),
    ];

    protected override void Fill(Cast cast)
    {
        cast.Prey("hooker", Hooker, _ => new HookerBehavior());
        cast.Prey("parrot", Parrot, _ => new ParrotBehavior(), Flight, debris: Debris.Feather);
        cast.Prey("swinger", Swinger, Swinging);
        // In the swinger's boost the ninja hangs from the same kind of rope, placed to suit his
        // figure instead of the enemy's.
        cast.Trappings["swinger"] = holder => HangRope(holder, 0, 28);
        AddCannon(cast);
        AddKraken(cast);

        cast.Obstacle("crowsnest");
        cast.Obstacle("yardarm");
        cast.Line("rope");
        cast.Foliage("foliage_flags", "foliage_net", "foliage_pennant");

        // The cast calls this for each copy, so every parrot has animator states of its own.
        AnimatorLayer Flight() =>
            new AnimatorLayer("Base").State("hover", cast.Clip("cast/parrot")).Triggered("dive", cast.Clip("cast/parrot_dive"));

        // Runs before the cast draws the figure on the root, so nothing here may look for the
        // swinger's own renderer.
        SwingerBehavior Swinging(SceneObject root)
        {
            HangRope(root, 10, 24);
            return new SwingerBehavior();
        }

        void HangRope(SceneObject figure, float x, float y)
        {
            var rope = figure.Child("Rope", new Vector3(x, y, 0) / Sprite.UnitsPerWorldUnit);
            rope.Show(cast.Clip("props/swing_rope"), order: -1);
            rope.Add(new Tether());
        }
    }

    private static void AddCannon(Cast cast)
    {
        // This one is drawn from props/cannon and is not among the enemies sent by name, so it
        // does not clash with the hazard "cannon" below, drawn from cast/cannon.
        var greatGun = cast.Prop("cannon");
        var ball = cast.Prey(
            "cannonball", Cannonball, _ => new CannonballBehavior { m_boost_catapult = greatGun }, Shot, debris: Debris.Spark);

        // The ball starts in the breech and is slow to leave it, so the gun covers it and goes off only as it reaches the muzzle.
        cast.Machine("cannon", _ => new CannonBehavior { boulder_prefab = ball }, Firing, order: 1);

        AnimatorLayer Shot() => new AnimatorLayer("Base")
            .State(new("loaded", cast.Clip("cast/cannonball_loaded")) { Duration = 0.36f, Next = "burning" })
            .State("burning", cast.Clip("cast/cannonball"));

        // The states from Throws go straight back to idle. Here both wind-ups lead into one shared
        // "fire" state instead.
        AnimatorLayer Firing() => new AnimatorLayer("Base")
            .State("idle", cast.Clip("cast/cannon"))
            .Triggered("easy", cast.Clip("cast/cannon_easy"), next: "fire")
            .Triggered("hard", cast.Clip("cast/cannon_hard"), next: "fire")
            .State("fire", cast.Clip("cast/cannon_fire"));
    }

    // The head stays behind the mast and touches nothing. A cut on the arm counts as the kraken, and one on its tip as the
    // tentacle.
    private static void AddKraken(Cast cast)
    {
        // Prop adds these parts last, after it has set the pace of its own animator, so RaiseArms
        // has to pace the arms itself.
        var fountain = cast.Prop("fountain", addParts: spout =>
        {
            spout.Add(new Surfacing());
            RaiseArms(cast, spout);
        });
        // Called once, outside Build: each call lists a matchable kind and adds a burst pool, so a
        // call per copy would register both kinds again with every kraken.
        var makeKraken = cast.Matched("kraken", Kraken, Debris.Drop);
        var makeTentacle = cast.Matched("tentacle", Tentacle, Debris.Drop);
        cast.Enemy(new("kraken", Build), pool: 3);

        void Build(SceneObject root)
        {
            SceneObject arm = root.Child("Arm"), tip = root.Child("Tip");
            ShowLimb(arm, "kraken_arm");
            arm.Add(new ActionActor { actions_started_externally = true });
            // Matched fills in only the name, colours, sounds and effects. The renderer, which the
            // cast sets for ordinary prey, must be given by hand.
            makeTentacle(
                tip.Add(new TopTentacleBehavior { actions_started_externally = true, m_renderer = ShowLimb(tip, "tentacle") }));

            var face = cast.Clip("cast/kraken");
            var head = root.Show(face);
            var curls = root.Child("Curls");
            // The curls are a separate picture behind the head, so without this they would keep
            // facing the old way when the head is flipped.
            curls.Add(new FacingWith(head, curls.Show(cast.Clip("cast/kraken_curls"), order: -1)));
            makeKraken(root.Add(new KrakenBehavior
            {
                m_renderer = head,
                m_bottom_tentacle = arm,
                m_top_tentacle = tip,
                normal_face = face.Frames[0],
                hurt_face = cast.Clip("cast/kraken_hurt").Frames[0],
                m_boost_fountain = fountain,
            }));
        }

        // Gives a limb its own picture and collider, so that arm and tip can be hit separately.
        // The picture comes first because the collider is made from it.
        SpriteRenderer ShowLimb(SceneObject limb, string drawing)
        {
            var clip = cast.Clip($"cast/{drawing}");
            var picture = limb.Show(clip);
            limb.Add(PolygonCollider.From(clip, picture));
            return picture;
        }
    }

    /// <summary>The match meter hides the spouting kraken's face, so it shows itself by an arm on either side.</summary>
    private static void RaiseArms(Cast cast, SceneObject spout)
    {
        const float Size = 0.62f;
        foreach (var side in new[] { -1, 1 })
        {
            var arm = spout.Child("Arm", new Vector3(56 * side, 28, 0) / Sprite.UnitsPerWorldUnit);
            // The negative width mirrors the left arm, and the tip, being its child, is scaled and
            // mirrored with it. Each tip lands 56 + 48 * 0.62, about 86 design units, to its side
            // and 28 + 106 * 0.62, about 94, up.
            arm.LocalScale = new(Size * side, Size, 1);
            arm.Show(cast.Clip("cast/kraken_arm"), order: -2);
            arm.Child("Tip", new Vector3(48, 106, 0) / Sprite.UnitsPerWorldUnit).Show(cast.Clip("cast/tentacle"), order: -1);
            // Cancels the boost's time factor, as Prop does for the spout itself. Each part must
            // have an Animator.
            foreach (var writhing in arm.Family().Select(part => part.Get<Animator>()))
            {
                writhing.Speed = 1 / NinjaBehavior.BOOST_TIME_FACTOR;
            }
        }
    }

    /// <summary>Mirrors one picture whenever another is mirrored.</summary>
    private sealed class FacingWith(SpriteRenderer leader, SpriteRenderer follower) : Component
    {
        protected override void OnLateFrame() => follower.FlipX = leader.FlipX;
    }

    /// <summary>Swells the fountain as it rises. It starts and ends too high to be out of sight at full size.</summary>
    private sealed class Surfacing : Component
    {
        private const float Start = -375, Rise = 70;

        /// <summary>
        /// At -375 design units or lower the scale is 0.01, at -340 it is 0.5, and from -305 upward
        /// it is 1. The lower limit keeps it above zero. The arms swell too, as children of the
        /// spout.
        /// </summary>
        protected override void OnLateFrame() =>
            Object.LocalScale = new(Math.Clamp((Object.Position.Y * Sprite.UnitsPerWorldUnit - Start) / Rise, 0.01f, 1));
    }

    /// <summary>Keeps a rope pointing at where it is made fast, high above the middle of the screen.</summary>
    private sealed class Tether : Component
    {
        private const float AnchorHeight = 520 / Sprite.UnitsPerWorldUnit;

        /// <summary>
        /// The anchor lies at x = 0, so a rope in the middle hangs straight. One that is 100 design
        /// units to the right and 100 below the anchor turns by 45 degrees. The rotation is
        /// replaced each frame, so nothing else can turn the rope.
        /// </summary>
        protected override void OnLateFrame() =>
            Object.Rotation = Turn.Flat(float.RadiansToDegrees(MathF.Atan2(Object.Position.X, AnchorHeight - Object.Position.Y)));
    }
}
