/*
 * Turns the scenario resource of a theme into records by way of ScenarioNode, whose faults pass
 * through to the caller.
 */
namespace Tovarin.Game;

/// <summary>Reads a theme's scenarios.</summary>
public static class ScenarioImporter
{
    /// <summary>The list that was read last.</summary>
    public static List<ScenarioData> raw_scenario_data = [];

    public static List<ScenarioData> LoadScenarioData(string theme)
    {
        var names = new HashSet<string>();
        var scenarios = ScenarioNode.Load(theme, "Scenarios", "SCENARIOS");
        // Add returns false for a name already seen, which fails the load here, since
        // ScenarioManager keys its dictionary by name. The static list changes only after a
        // complete read.
        return raw_scenario_data = scenarios.ConvertAll(scenario => names.Add(scenario.Name())
            ? new ScenarioData(scenario.Name(), scenario.Number("DELAY"), scenario.All("ELEMENT").ConvertAll(readElement))
            : throw scenario.Fault("NAME", $"repeats '{scenario.Name()}'"));
    }

    private static ScenarioElement readElement(ScenarioNode element) =>
        new(element.Text("TYPE"), element.Number("OFFSET"), element.Text("COMMAND"), element.Truth("REVERSED"));
}
