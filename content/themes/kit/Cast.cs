namespace Tovarin.Content;

/// <summary>
/// Gathers a theme's templates and their pools. A kind is drawn as cast/NAME in the theme's art set, and the ninja's look in
/// its boost as boosts/NAME. What can be cut can be matched: every kind is either <see cref="Prey"/> or unkillable.
/// </summary>
public sealed class Cast
{
    private const int PoolSize = 8;

    // A boost cuts one thing after another.
    private const int BurstPoolSize = 12;

    // A scenario may send five hazards of one kind, and the runners linger for seconds below the screen.
    private const int HazardPoolSize = 16;

    private readonly string _theme;

    internal Cast(string theme)
    {
        _theme = theme;
        Pools.AddRange(Effects.Pools);
        Enemy(Fixtures.ShieldPack, 2);
        Enemy(Fixtures.HighScoreBanner, 1);
    }

    /// <summary>Everything that the enemy manager knows by name.</summary>
    public List<Template> Enemies { get; } = [];

    public List<Template> Buddies { get; } = [];

    public List<ObjectPool.StartupPool> Pools { get; } = [];

    public List<string> FoliageNames { get; } = [];

    /// <summary>The kinds that can be cut and matched, each with a boost.</summary>
    public List<string> Matchable { get; } = [];

    /// <summary>By kind: what builds the things that the ninja carries in that boost, besides his look.</summary>
    public Dictionary<string, Action<SceneObject>> Trappings { get; } = [];

    /// <summary>A drawing by its path in the theme's art set.</summary>
    public SpriteClip Clip(string path) => Art.Clip($"{_theme}/{path}");

    /// <summary>A kind that can be cut and matched.</summary>
    /// <param name="color">The colour of its burst, and of the player's trail after a hit on it.</param>
    /// <param name="behavior">Makes the behaviour, and any parts that the copy has besides its own figure.</param>
    /// <param name="states">Its animator, where one looping drawing is not enough.</param>
    public Template Prey(
        string name, Color color, Func<SceneObject, EnemyBehavior> behavior, Func<AnimatorLayer>? states = null,
        int pool = PoolSize, Debris debris = Debris.Chip)
    {
        var makePrey = Matched(name, color, debris);
        return Enemy(new(name, root => makePrey(Dress(root, name, behavior(root), states?.Invoke()))), pool);
    }

    /// <summary>Gives a kind its boost, and returns what makes a behaviour that kind: for prey that is part of another.</summary>
    public Action<EnemyBehavior> Matched(string name, Color color, Debris debris = Debris.Chip)
    {
        Matchable.Add(name);
        var burst = Pooled(Effects.Burst(color, debris), BurstPoolSize);
        return enemy =>
        {
            (enemy.enemy_name, enemy.m_induced_trail_color) = (name, color);
            (enemy.death_effect_prefab, enemy.match_complete_prefab) = (burst, Effects.Match);
            (enemy.hit_sound, enemy.boost_start_sound) = ($"hit_{name}", $"bonus_trigger_{name}");
            enemy.boost_sound_loop = enemy is HookerBehavior ? "" : $"bonus_loop_{name}";
        };
    }

    /// <summary>A living hazard. Only a shield or a boost gets through it.</summary>
    public Template Foe(string name, Func<SceneObject, EnemyBehavior> behavior, Func<AnimatorLayer>? states = null) =>
        Hazard(name, "hit_foe", behavior, states);

    /// <summary>A hazard of wood, stone or iron.</summary>
    /// <param name="order">Above 0, it covers the other enemies.</param>
    public Template Machine(
        string name, Func<SceneObject, EnemyBehavior> behavior, Func<AnimatorLayer>? states = null, int order = 0) =>
        Hazard(name, "hit_hazard", behavior, states, order);

    /// <summary>A hazard that juts from a wall, drawn with its pivot on the wall's face.</summary>
    public void Obstacle(string name) => Machine(name, _ => OnWall(0));

    /// <summary>A decoration behind the walls, drawn with its pivot on the wall's face.</summary>
    public void Foliage(params string[] names)
    {
        foreach (var name in names)
        {
            FoliageNames.Add(name);
            Scenery(name, () => OnWall(Depths.Foliage * Sprite.UnitsPerWorldUnit));
        }
    }

    /// <summary>A line across the gap, for a crosser to run on.</summary>
    public void Line(string name) => Scenery(name, () => new LaundryBehavior());

    /// <summary>A thrower's states: at rest, and the wind-up and release cast/NAME_COMMAND for each command.</summary>
    public Func<AnimatorLayer> Throws(string name, params string[] commands) => () => commands.Aggregate(
        new AnimatorLayer("Base").State("idle", Clip($"cast/{name}")),
        (states, command) => states.Triggered(command, Clip($"cast/{name}_{command}"), next: "idle"));

    /// <summary>A boost's prop, drawn as props/NAME: an actor that keeps the player's pace.</summary>
    /// <param name="addParts">Adds whatever the copy has besides its own figure.</param>
    public Template Prop(string name, int pool = 1, int order = 0, Action<SceneObject>? addParts = null) => Pooled(
        new(name, root =>
        {
            root.Show(Clip($"props/{name}"), order);
            root.Find<Animator>()?.Speed = 1 / NinjaBehavior.BOOST_TIME_FACTOR;
            root.Add(new ActionActor { actions_started_externally = true, ignore_time_scale = true });
            addParts?.Invoke(root);
        }),
        pool);

    /// <summary>A kind's buddy, drawn as props/buddy_NAME; one that hops also as props/buddy_NAME_jump.</summary>
    public void Buddy(string name, Color color, BuddyBehavior.FollowStyle style)
    {
        var burst = Pooled(Effects.Burst(color, Debris.Spark), 1);
        Buddies.Add(Pooled(new(name, Build), 1));

        void Build(SceneObject root)
        {
            var states = new AnimatorLayer("Base").Triggered("land", Clip($"props/buddy_{name}"));
            var hops = style == BuddyBehavior.FollowStyle.WallClimb;
            root.Show(hops ? states.Triggered("jump", Clip($"props/buddy_{name}_jump")) : states, Depths.Buddy);
            root.Add(new ActionActor { actions_started_externally = true });
            root.Add(new BuddyBehavior
            {
                buddy_name = name,
                m_follow_style = style,
                tracking_speed = hops ? 12 : 7,
                idle_radius = 0.25f,
                m_particle_prefab = burst,
            });
        }
    }

    /// <summary>Lets the scenarios send a template by its name: for a kind that the theme builds by hand.</summary>
    public Template Enemy(Template template, int pool)
    {
        Enemies.Add(template);
        return Pooled(template, pool);
    }

    /// <summary>Gives a template a start-up pool. Without one, its copies are never taken back.</summary>
    public Template Pooled(Template template, int size = PoolSize)
    {
        Pools.Add(new(template, size));
        return template;
    }

    private static StaticEnemyBehavior OnWall(float depth) =>
        new() { lua_left_start_pos = new(-Theme.WallFace, EnemyBehavior.LUA_SPAWN_Y, depth) };

    private Template Hazard(
        string name, string hitSound, Func<SceneObject, EnemyBehavior> behavior, Func<AnimatorLayer>? states,
        int order = 0) => Enemy(
        new(name, root =>
        {
            var enemy = Dress(root, name, behavior(root), states?.Invoke());
            (enemy.unkillable, enemy.hit_sound, enemy.death_effect_prefab) = (true, hitSound, Effects.Rubble);
            enemy.m_renderer.Order = order;
        }),
        HazardPoolSize);

    private void Scenery(string name, Func<EnemyBehavior> behavior) =>
        Enemy(new(name, root => Dress(root, name, behavior(), null, solid: false).unkillable = true), PoolSize);

    private EnemyBehavior Dress(SceneObject root, string name, EnemyBehavior enemy, AnimatorLayer? states, bool solid = true)
    {
        var clip = Clip($"cast/{name}");
        enemy.enemy_name = name;
        enemy.m_renderer = states is null ? root.Show(clip) : root.Show(states);
        enemy.m_animator = root.Find<Animator>();
        if (solid)
        {
            root.Add(PolygonCollider.From(clip, enemy.m_renderer));
        }

        return root.Add(enemy);
    }
}
