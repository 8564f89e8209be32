using System.Text.Json.Nodes;
using Tovarin.Game;

namespace Tovarin.Tests.Game.Shell;

/// <summary>Remote values come from outside the game. Whatever numbers they hold, a run plays to its end.</summary>
public sealed class HostileRemoteTests : HudTest
{
    private const long MostGrowth = 50L << 20;

    // Every number that the game reads, in every section; the chances stay certain so that both rides are offered.
    private static readonly Dictionary<string, string[]> Numbers = new()
    {
        ["cohort_info"] = ["cohort_number", "test_number"],
        ["start_boost_info"] = ["duration", "height_min", "height_max", "runs_to_show"],
        ["fall_recovery_info"] = ["duration", "runs_to_show"],
        ["ad_info"] = ["post_incent_delay"],
        ["tsundoku"] =
        [
            .. from enemy in new[] { "green_rocket", "bird", "star", "squirrel", "bomb" }
               from level in Enumerable.Range(1, 5)
               select $"{enemy}_{level}",
        ],
    };

    [IsolatedTheory]
    [InlineData("200000000")]
    [InlineData("-100000")]
    [InlineData("0")]
    [InlineData("NaN")]
    [InlineData("1e39")]
    [InlineData("-2147483648")]
    public void A_run_with_hostile_remote_numbers_rides_both_rockets_and_ends(string number)
    {
        var remote = new JsonObject();
        foreach (var (resource, attributes) in Numbers)
        {
            remote[resource] = new JsonObject(attributes.Select(name => KeyValuePair.Create(name, (JsonNode?)number)));
        }

        remote["fall_recovery_info"]!["within_percent"] = "0";
        Play(remote.ToJsonString(), runs: 1);
        // What this thread, which plays the game, takes: other tests share the process and its heap.
        var before = GC.GetAllocatedBytesForCurrentThread();

        ClickWildly("StartBoostOffer/Accept");
        Game.RunUntil(() => Run.IsBoosting);
        Game.StepSeconds(1);
        var riding = GC.GetAllocatedBytesForCurrentThread();
        Game.RunUntil(() => !Run.IsBoosting, 120);
        ClearTheWalls();

        FallUntil("ReviveOffer/Accept");
        ClickWildly("ReviveOffer/Accept");
        Game.RunUntil(() => Run.IsBoosting);
        ClearTheWalls();
        FallUntil("Restart");

        Assert.InRange(riding - before, long.MinValue, MostGrowth);
        var warnings = Game.Logged(LogKind.Warning).Where(line => line.Contains("lies outside")).ToList();
        Assert.Equal(warnings.Distinct(), warnings);
        Assert.Equal(["preroll accepted", "postroll accepted"], OfferAnswers);
    }
}
