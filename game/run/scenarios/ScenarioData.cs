namespace Tovarin.Game;

/// <summary>A group of spawns, and the seconds of game time from it to the next.</summary>
public sealed record ScenarioData(string name, float delay, IReadOnlyList<ScenarioElement> elements);

/// <summary>One spawn. Its offset is in design units; a mirrored one is on the other wall than its scenario.</summary>
public sealed record ScenarioElement(string type, float vertical_offset = 0, string command = "", bool mirrored = false);

public sealed record ScenarioWeight(float weight, string scenario_name);

/// <summary>The scenarios to choose from until the player has climbed beyond a height on foot.</summary>
public sealed record ScenariosByHeight(float height, IReadOnlyList<ScenarioWeight> scenario_weights)
{
    /// <summary>The entry that a roll from 0 to 1 lands on, by weight; null when nothing but the barred one has any.</summary>
    public string? draw(float roll, string? barred = null)
    {
        var total = 0f;
        for (var i = 0; i < scenario_weights.Count; i++)
        {
            total += weightAt(i);
        }

        string? drawn = null;
        var (target, running) = (roll * total, 0f);
        for (var i = 0; i < scenario_weights.Count && running <= target; i++)
        {
            running += weightAt(i);
            drawn = weightAt(i) > 0 ? scenario_weights[i].scenario_name : drawn;
        }

        return drawn;

        float weightAt(int index) => scenario_weights[index].scenario_name == barred ? 0 : scenario_weights[index].weight;
    }
}
