/*
 * Counts down one timer for scenarios and one for foliage in OnFrame, and spawns when either runs
 * out. A scenario comes from chooseScenario, and its elements go one by one through spawnElement
 * to the enemy manager, as foliage does. OnStart must run first, since it fetches both managers
 * from the same object and loads the theme's scenarios.
 */
namespace Tovarin.Game;

/// <summary>Times the scenarios and the decorations, and hands their elements to the enemy manager.</summary>
public sealed partial class ScenarioManager : Component
{
    /// <summary>The enemy names of the decorations.</summary>
    public IReadOnlyList<string> foliage_prefab_names = [];

    public float foliage_interval;

    private EnemyManager m_enemy_manager = null!;
    private LevelManager m_level_manager = null!;
    private NinjaBehavior? m_ninja;
    private ScenarioData? m_active_scenario;
    private float scenario_timer = 1.5f;
    private float foliage_timer = 1;
    private float last_spawn_time;
    private bool current_scenario_reversed;
    private bool scenario_spawning_active;

    /// <summary>Turns spawning on again, beginning with a scenario at once.</summary>
    public void restartScenarios()
    {
        Log.Info("restart");
        scenario_spawning_active = true;
        spawnScenario();
    }

    /// <summary>
    /// The timers stand still while spawning is off, the shield timer included.
    /// </summary>
    public void stopScenarios() => scenario_spawning_active = false;

    protected override void OnStart()
    {
        m_enemy_manager = Object.Get<EnemyManager>();
        m_level_manager = Object.Get<LevelManager>();
        loadScenarios(m_level_manager.theme);
        last_spawn_time = Clock.Time;
        scenario_spawning_active = true;
    }

    protected override void OnFrame()
    {
        if (!scenario_spawning_active)
        {
            return;
        }

        scenario_timer -= Clock.Delta;
        shield_timer -= shield_timer > 0 ? Clock.UnscaledDelta : 0;
        if (scenario_timer <= 0)
        {
            spawnScenario();
        }

        foliage_timer -= Clock.Delta;
        if (foliage_timer <= 0)
        {
            spawnFoliage();
        }
    }

    private void spawnScenario()
    {
        m_ninja ??= Scenes.Find<NinjaBehavior>();
        if (chooseScenario() is not { } scenario)
        {
            // The scenario timer has not been reset yet, so the next frame chooses again.
            return;
        }

        m_active_scenario = scenario;
        scenario_timer = scenario.delay;
        // Rolled once per scenario, so that its elements keep their sides relative to each other.
        current_scenario_reversed = Rng.Value > 0.5f;
        if (Clock.Time - last_spawn_time < 0.1f)
        {
            DebugOutput.printOutput("Detected a duplicate spawning of scenario " + scenario.name);
        }

        last_spawn_time = Clock.Time;
        foreach (var element in scenario.elements)
        {
            spawnElement(element);
        }
    }

    private void spawnFoliage()
    {
        if (foliage_prefab_names.Count == 0)
        {
            Log.Info("No foliage specified");
            // Pushes the next attempt about a year of game time away, so the message is not logged
            // every frame.
            foliage_timer = 3.15e7f;
            return;
        }

        spawnElement(new(Rng.Pick(foliage_prefab_names)));
        // Adding keeps the overshoot: at -0.01 with an interval of 2, the next wait is 1.99
        // seconds.
        foliage_timer += foliage_interval;
    }

    /// <summary>
    /// A mirrored element flips the scenario's side: reversed and mirrored together give false.
    /// Foliage takes the side and name of the latest scenario.
    /// </summary>
    private void spawnElement(ScenarioElement element) => m_enemy_manager.spawnEnemyWithCommand(
        element.type,
        element.command,
        element.vertical_offset,
        current_scenario_reversed ^ element.mirrored,
        m_active_scenario?.name ?? "no_active_scenario");
}
