namespace Tovarin.Content;

/// <summary>The ninja's template.</summary>
public static class Player
{
    private static readonly Vector3 LeftLanding = new(-2.33f, -2.4f, 0);

    /// <summary>The ninja with a look for each boost of a theme, and for the rewarded rocket.</summary>
    public static Template Template(Cast cast) => new("Ninja", root =>
    {
        SpriteClip run = Art.Clip("common/ninja/run"), jump = Art.Clip("common/ninja/jump");
        var states = new AnimatorLayer("Base")
            .State("run", run)
            .Triggered("jump", jump)
            .Triggered("land", Art.Clip("common/ninja/land"), next: "run")
            .Triggered("fall", Art.Clip("common/ninja/fall"));

        var figure = root.Child("Figure");
        var picture = figure.Add(new SpriteRenderer { Order = Depths.Player });
        var boosting = Collider(root, "Boosting", jump, picture);
        foreach (var (kind, look) in cast.Matchable.Select(kind => (kind, cast.Clip($"boosts/{kind}")))
            .Append(("green_rocket", Art.Clip("common/ninja/green_rocket"))))
        {
            List<AnimatorStateHook> hooks = [new TakeOutline(boosting, PolygonCollider.OutlineOf(look))];
            if (cast.Trappings.TryGetValue(kind, out var buildTrappings))
            {
                var trappings = figure.Child(kind);
                buildTrappings(trappings);
                trappings.SetActive(false);
                hooks.Add(new Carry(trappings));
            }

            states.State(new(kind, look) { Hooks = hooks }).OnTrigger(kind, kind);
        }

        figure.Add(new OutOfSight());
        root.Add(new Body());
        root.Add(new SoundByVelocity { sound_group = "impact", silent_speed = 2, loudest_speed = 14 });
        root.Add(new NinjaBehavior
        {
            // It comes in from a leap, so that its start lands it and sets its footsteps going.
            m_state = NinjaBehavior.NinjaState.Jumping,
            ignore_time_scale = true,
            left_wall_position = LeftLanding,
            right_wall_position = LeftLanding with { X = -LeftLanding.X },
            m_render_root = figure,
            m_renderer = picture,
            m_animator = figure.Add(new Animator(states)),
            m_running_collider = root.Child("Running").Add(PolygonCollider.From(run)),
            m_jumping_collider = Collider(root, "Jumping", jump),
            m_boosting_collider = boosting,
            m_particle_trail = root.Child("Trail").Add(Effects.MatchTrail()),
            m_shield = Bubble(root.Child("Shield")),
            m_smokebomb_effect_prefab = Effects.SmokeBomb,
        });
    });

    private static PolygonCollider Collider(SceneObject root, string name, SpriteClip clip, SpriteRenderer? picture = null) =>
        root.Child(name).Add(
            new PolygonCollider { Points = PolygonCollider.OutlineOf(clip), Picture = picture, Enabled = false });

    private static NinjaShieldBehavior Bubble(SceneObject holder)
    {
        var clip = Art.Clip("common/shield/bubble");
        var bubble = holder.Child("Bubble");
        bubble.LocalScale = new(0, 0, 1);
        bubble.Show(clip, Depths.Bubble);
        return bubble.Add(new NinjaShieldBehavior
        {
            ignore_time_scale = true,
            actions_started_externally = true,
            m_shield_root = holder.Add(new ActionActor { ignore_time_scale = true }),
            shield_collider = bubble.Add(new PolygonCollider { Points = PolygonCollider.OutlineOf(clip), Enabled = false }),
        });
    }

    /// <summary>Shows a boost's trappings for as long as the ninja has that boost's look.</summary>
    private sealed class Carry(SceneObject trappings) : AnimatorStateHook
    {
        public override void OnStateEnter(Animator animator) => trappings.SetActive(true);

        public override void OnStateExit(Animator animator) => trappings.SetActive(false);
    }

    /// <summary>
    /// Takes the figure a little farther than the fall goes, or its scarf would stay in sight on a tall screen.
    /// </summary>
    private sealed class OutOfSight : Component
    {
        private const float From = -6.5f;

        protected override void OnLateFrame() => Object.LocalPosition = Object.FindUpward<NinjaBehavior>()!.isFalling()
            ? new(0, Math.Min(0, Object.Parent!.Position.Y - From), 0)
            : Vector3.Zero;
    }

    /// <summary>Gives the boosting collider the shape of the look that the ninja takes on.</summary>
    private sealed class TakeOutline(PolygonCollider collider, Vector2[] outline) : AnimatorStateHook
    {
        public override void OnStateEnter(Animator animator) => collider.Points = outline;
    }
}
