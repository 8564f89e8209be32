namespace Tovarin.Content;

/// <summary>One of the four worlds. Its name is that of its scene, its art set, its scenario data and its playlist.</summary>
public abstract class Theme(string name)
{
    /// <summary>How fast the walls scroll, in design units a second.</summary>
    public const float WallSpeed = 320;

    /// <summary>From the centre line to the face of each wall, in design units.</summary>
    public const float WallFace = 135;

    private const float UnitHeight = 2.56f;

    /// <summary>The walls set off under the opening flash. From this high, the ground outlasts it.</summary>
    private const float GroundLift = 220 / Sprite.UnitsPerWorldUnit;

    public string Name => name;

    /// <summary>The background, from the sky to the nearest layer.</summary>
    protected abstract IReadOnlyList<BackdropLayer> Backdrop { get; }

    /// <summary>The letters of the seven wall units from the bottom up: "a" is the drawing world/wall_a.</summary>
    protected virtual (string Left, string Right) Walls => ("abcdefb", "defabce");

    /// <summary>Seconds from one piece of foliage to the next.</summary>
    protected virtual float FoliageInterval => 1.7f;

    /// <summary>Every template of the theme.</summary>
    public Cast MakeCast()
    {
        var cast = new Cast(name);
        Fill(cast);
        return cast;
    }

    /// <summary>Builds the theme's game scene.</summary>
    public void Build(Scene scene)
    {
        var cast = MakeCast();
        var camera = scene.Root("GameCamera");
        camera.Add(new ArtHold(name));
        camera.Add(new AspectManager { m_camera = camera.Add(new Camera()) });
        scene.Root("TimeScale").Add(new TimeScaleManager());
        scene.Root("InputManager").Add(new InputManager());
        scene.Root("ObjectPool").Add(new ObjectPool { startupPools = cast.Pools });

        var dynamicObjects = scene.Root("DynamicObjects");
        var controller = scene.Root("GameController");
        controller.Add(new EnemyManager { dynamic_object_root = dynamicObjects, enemy_prefabs = cast.Enemies });
        controller.Add(new EnemyManagerDebug());
        controller.Add(new ScenarioManager { foliage_prefab_names = cast.FoliageNames, foliage_interval = FoliageInterval });
        controller.Add(new BuddyManager
        {
            dynamic_object_root = dynamicObjects,
            buddy_prefabs = cast.Buddies,
            consume_effect = Effects.Match,
        });
        controller.Add(new LevelManager
        {
            theme = name,
            m_game_camera = camera.Get<Camera>(),
            m_dynamic_object_root = dynamicObjects,
            m_wall_manager = BuildWalls(scene.Root("Walls"), GroundLift),
            m_bg_manager = BuildBackground(scene.Root("Background")),
            m_ninja_prototype = Player.Template(cast),
        });
    }

    /// <summary>Builds only the walls and the background, scrolling, for a scene that has no run in it.</summary>
    /// <param name="wallSpeed">In design units a second.</param>
    public void BuildScenery(Scene scene, float wallSpeed)
    {
        var walls = BuildWalls(scene.Root("Walls"), groundLift: 0);
        walls.scroll_speed = wallSpeed / Sprite.UnitsPerWorldUnit;
        walls.startScrolling();
        BuildBackground(scene.Root("Background")).startScrolling();
    }

    /// <summary>Adds the theme's own enemies, hazards, lines, foliage and props.</summary>
    protected abstract void Fill(Cast cast);

    private WallManager BuildWalls(SceneObject walls, float groundLift)
    {
        var ground = walls.Child("Ground", new(0, groundLift, Depths.Ground));
        ground.Show(Art.Clip($"{name}/world/ground"));
        return walls.Add(new WallManager
        {
            scroll_speed = WallSpeed / Sprite.UnitsPerWorldUnit,
            wall_units = [.. Walls.Left.Select((_, storey) => BuildWallUnit(walls, storey))],
            foreground = ground,
        });
    }

    private WallUnitBehavior BuildWallUnit(SceneObject walls, int storey)
    {
        var unit = walls.Child($"Unit {storey}", new(0, (storey - 3) * UnitHeight, Depths.Walls));
        var behavior = unit.Add(
            new WallUnitBehavior { left_wall = Side("Left", Walls.Left, 1), right_wall = Side("Right", Walls.Right, -1) });
        behavior.setWidth(WallFace / Sprite.UnitsPerWorldUnit);
        return behavior;

        SceneObject Side(string side, string letters, float mirror)
        {
            var wall = unit.Child(side);

            // A hair too tall: units move one by one, and rounding would in time open a crack between them.
            wall.LocalScale = new(mirror, 1.002f, 1);
            wall.Show(Art.Clip($"{name}/world/wall_{letters[storey]}"));
            return wall;
        }
    }

    private BackgroundManager BuildBackground(SceneObject background) => background.Add(new BackgroundManager
    {
        mesh_layers = [.. Backdrop.Select((layer, index) => layer.Build(background, name, Depths.Sky - index))],
        scroll_speeds = [.. Backdrop.Select(layer => layer.Speed / Sprite.UnitsPerWorldUnit)],
    });
}
