namespace Tovarin.Game;

/// <summary>Reads which scenarios a theme offers at which height.</summary>
public static class ScenarioTransition
{
    /// <summary>The groups that were read last.</summary>
    public static List<ScenariosByHeight> scenarios_by_height = [];

    public static List<ScenariosByHeight> LoadTransitionData(string theme) =>
        scenarios_by_height = ScenarioNode.Load(theme, "Transitions", "SCENARIO_GROUPS").ConvertAll(readGroup);

    private static ScenariosByHeight readGroup(ScenarioNode group) => new(
        group.Number("HEIGHT"),
        group.All("SCENARIO").ConvertAll(entry => new ScenarioWeight(entry.Number("PROBABILITY"), entry.Name())));
}
