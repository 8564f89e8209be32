namespace Tovarin.Game;

/// <summary>Anything that a scenario can send: an enemy, a hazard, a pickup, a projectile or the high-score banner.</summary>
public abstract class EnemyBehavior : ActionActor
{
    /// <summary>The height, in design units, at which wall-bound kinds enter: above every screen.</summary>
    public const float LUA_SPAWN_Y = 480;

    /// <summary>The kind's key in every table, and the name of its boost.</summary>
    public string enemy_name = "";

    public SpriteRenderer m_renderer = null!;
    public Animator? m_animator;
    public Template? death_effect_prefab;
    public Template? match_complete_prefab;

    /// <summary>A hazard: it strikes the player even in mid-jump, and breaks a run of hits.</summary>
    public bool unkillable;

    public Color m_induced_trail_color = Color.White;
    public string hit_sound = "";
    public string boost_start_sound = "";
    public string boost_sound_loop = "";

    /// <summary>In world units from the middle of the screen.</summary>
    public float vertical_recycle_bounds = 7;

    /// <summary>It belongs to the right wall.</summary>
    public bool m_reversed;

    protected Camera? m_game_camera;
    protected SceneObject? dynamic_object_root;
    protected LevelManager m_level_manager = null!;
    protected WallManager m_wall_manager = null!;
    protected bool static_enemy;
    protected bool eligible_for_recycling;
    protected string m_spawning_scenario = "";

    public static Quaternion getFlipRotation(bool flipped) => flipped ? Turn.Mirror : Quaternion.Identity;

    /// <summary>Places a freshly spawned copy and queues its motion. The offset is in design units.</summary>
    public abstract void issueCommand(string command, bool reversed, float vertical_offset);

    /// <summary>The player has begun to fall.</summary>
    public virtual void reverseForFall()
    {
    }

    /// <summary>Plays the kind's boost on the player. This copy is back in its pool by then.</summary>
    public abstract void activateBoost(NinjaBehavior ninja);

    public virtual void kill(bool match_complete)
    {
        recycleEnemy();
        showKill(match_complete, Object.Position);
    }

    /// <summary>Design units to world units, mirrored for the right wall unless told otherwise.</summary>
    public Vector3 convertLuaToWorldVector(Vector3 vector, bool ignore_reversal = false) =>
        (m_reversed && !ignore_reversal ? vector with { X = -vector.X } : vector) * LevelManager.CONVERSION_FACTOR;

    public Vector3 convertLuaToWorldVector(float x, float y, float z, bool ignore_reversal = false) =>
        convertLuaToWorldVector(new(x, y, z), ignore_reversal);

    public void reportSpawningScenario(string scenario) => m_spawning_scenario = scenario;

    public string getSpawningScenarioName() => m_spawning_scenario;

    public void recycleEnemy()
    {
        this.Recycle();
        EnemyManager.getInstance()?.enemyRecycled(this);
    }

    protected override void OnStart()
    {
        dynamic_object_root = EnemyManager.getInstance()?.dynamic_object_root;
        getLevelManager();
    }

    /// <summary>The sound and the effect of a kill.</summary>
    protected void showKill(bool match_complete, Vector3 position)
    {
        Audio.Play(hit_sound);
        (match_complete ? match_complete_prefab : death_effect_prefab)?.Spawn(dynamic_object_root, position);
    }

    /// <summary>Rides the wall, under whatever its actions do.</summary>
    protected void maintainWallLock(float dt) => setWallRelativePosition(Object.Position + m_wall_manager.velocity * dt);

    protected void recycleIfOffscreen()
    {
        if (Math.Abs(Object.Position.Y) > vertical_recycle_bounds)
        {
            recycleEnemy();
        }
    }

    protected Camera getGameCamera() => m_game_camera ??= getLevelManager().m_game_camera;

    protected LevelManager getLevelManager()
    {
        m_level_manager ??= LevelManager.getInstance()!;
        m_wall_manager = m_level_manager.m_wall_manager;
        return m_level_manager;
    }
}
