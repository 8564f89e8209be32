/*
 * Picks the next scenario in a fixed order: a queued high score marker, then the debug list, then
 * a lesson for a new player, then a weighted draw from the group for the current height. The
 * shield pickup and the end of a boost can still change the result. The other half of the class
 * calls chooseScenario whenever it spawns, and counts down shield_timer.
 */
namespace Tovarin.Game;

// Which scenario comes next.
public sealed partial class ScenarioManager
{
    /// <summary>Choose only from <see cref="m_debug_scenarios"/>.</summary>
    public bool scenario_debug;

    public IReadOnlyList<ScenarioData> m_debug_scenarios = [];

    private const float NEW_PLAYER_DISTANCE = 1200;
    private const int NEW_PLAYER_RUNS = 2;

    /// <summary>
    /// Returned directly without a lookup, so its empty name need not be in the dictionary.
    /// </summary>
    private static readonly ScenarioData hiscore_scenario = new("", 1.5f, [new("hiscore")]);
    private static readonly Vector2 shield_delay_range = new(15, 20);

    private List<ScenarioData> m_scenarios = [];
    private List<ScenariosByHeight> m_scenario_transitions = [];
    private Dictionary<string, ScenarioData> m_scenario_dictionary = [];
    private int current_transition;
    private bool queue_hiscore_scenario;

    // Real seconds until another shield pickup may come.
    private float shield_timer;

    // The player needs a clear wall to land on.
    private bool boost_ending => m_level_manager.boostInProgress() && m_level_manager.boostNearlyComplete();

    public void queueHighScoreScenario() => queue_hiscore_scenario = true;

    private void loadScenarios(string theme)
    {
        m_scenarios = ScenarioImporter.LoadScenarioData(theme);
        m_scenario_transitions = ScenarioTransition.LoadTransitionData(theme);
        m_scenario_dictionary = m_scenarios.ToDictionary(scenario => scenario.name);
    }

    private ScenarioData? chooseScenario()
    {
        if (queue_hiscore_scenario)
        {
            queue_hiscore_scenario = false;
            return hiscore_scenario;
        }

        if (scenario_debug)
        {
            return boost_ending ? lookUp("empty") : Rng.Pick(m_debug_scenarios);
        }

        var distance = m_level_manager.m_distance_traveled_on_foot;
        // Moves on by one group per choice at most, and the last group has no end. With heights
        // 100 and 200, a distance of 250 leads to the second group and stays there.
        if (current_transition < m_scenario_transitions.Count - 1 && distance > m_scenario_transitions[current_transition].height)
        {
            current_transition++;
        }

        var group = m_scenario_transitions.ElementAtOrDefault(current_transition);
        // Without any group, or with no weight in it, the name becomes empty, and the lookup below
        // logs it and gives null.
        var name = (isNewPlayer(distance) ? lessonForNewPlayer() : null) ?? group?.draw(Rng.Value) ?? failChoice();
        if (name == "shieldpack" && (shield_timer > 0 || m_level_manager.boostInProgress()))
        {
            // No lesson is a shieldpack, so the name came from the group and the group is not
            // null. If nothing else in it has weight, the wall stays empty.
            name = group!.draw(Rng.Value, barred: name) ?? "empty";
        }

        if (name == "shieldpack")
        {
            shield_timer = Rng.Range(shield_delay_range.X, shield_delay_range.Y);
        }

        // The timer above is not wasted here: an ending boost is a boost in progress, which has
        // already barred the shieldpack.
        return lookUp(boost_ending ? "empty" : name);

        static string failChoice()
        {
            Log.Error("Scenario choice failed");
            return "";
        }
    }

    /// <summary>
    /// A missing player counts as one without matches.
    /// </summary>
    private bool isNewPlayer(float distance) => distance < NEW_PLAYER_DISTANCE
        && UserdataManager.getCompletedRuns() <= NEW_PLAYER_RUNS
        && m_ninja?.getTotalNonIncentMatchesMade() is null or 0;

    /// <summary>More of what the player last hit, with pauses, so that a first match comes by itself.</summary>
    private string? lessonForNewPlayer() => m_ninja?.m_last_enemy_hit switch
    {
        null or "" or "shieldpack" => null,
        _ when Rng.Value < 0.5f => "empty",
        "star" => "thrower_single",
        "squirrel" => "squirrel_easy",
        "bird" => "bird_easy",
        "bomb" => "thrower_bomb",
        _ => null,
    };

    /// <summary>
    /// Gives null for an unknown name, and the caller then spawns nothing.
    /// </summary>
    private ScenarioData? lookUp(string name)
    {
        if (!m_scenario_dictionary.TryGetValue(name, out var scenario))
        {
            Log.Error("Scenario " + name + " not found");
        }

        return scenario;
    }
}
