using Tovarin.Game;

namespace Tovarin.Tests.Game.Run;

public sealed class ScenarioChoiceTests : RunTest
{
    [IsolatedFact]
    public void The_distance_on_foot_moves_the_choice_on_by_one_group_at_a_time()
    {
        var level = Level;
        var groups = ScenarioTransition.scenarios_by_height;
        level.m_distance_traveled_on_foot = groups[0].height;
        Assert.Subset(NamesIn(groups[0]), Choose(100).ToHashSet());

        level.m_distance_traveled_on_foot = float.MaxValue;
        for (var group = 1; group < groups.Count; group++)
        {
            Assert.Subset(NamesIn(groups[group]), Choose(1).ToHashSet());
        }

        Assert.Subset(NamesIn(groups[^1]), Choose(100).ToHashSet());

        static HashSet<string> NamesIn(ScenariosByHeight group) =>
            [.. group.scenario_weights.Select(entry => entry.scenario_name), "empty"];
    }

    [IsolatedFact]
    public void A_new_player_gets_more_of_what_it_hit_until_its_first_match()
    {
        Cut("squirrel");
        Host.Store.SetInt(UserdataManager.StorageFields.run_count, 2);
        Assert.Equal(["empty", "squirrel_easy"], Choose(40).Distinct().Order());

        Ninja.incrementMatchCount("squirrel");
        Assert.NotEmpty(Choose(40).Except(["empty", "squirrel_easy"]));
    }

    [IsolatedFact]
    public void Shield_pickups_are_spaced_out_and_a_boost_ends_on_bare_walls()
    {
        Level.m_distance_traveled_on_foot = 2000;
        Level.beginBoost(3);
        Assert.DoesNotContain("shieldpack", Choose(500));
        Level.beginBoost(2);
        Assert.Equal(["empty"], Choose(20).Distinct());

        Level.endBoost();
        Assert.Single(Choose(500), "shieldpack");
    }

    [IsolatedTheory]
    [InlineData(64, 48, 1)]
    [InlineData(60, 42, 6)]
    [InlineData(30, 21, 3)]
    [InlineData(144, 100, 15)]
    public void A_boosts_last_seconds_of_real_time_bring_bare_walls_at_any_frame_rate(
        int framesPerSecond, int framesBefore, int framesMore)
    {
        Level.m_distance_traveled_on_foot = 2000;
        Ninja.executeTemporaryInvulnerability(1000);
        Driver.FrameSeconds = 1f / framesPerSecond;
        Level.beginBoost(3);

        // The world runs three times as fast, and the boost's time is counted in real seconds all the same. At 64 frames a
        // second the last 2.25 s begin exactly at the 48th frame, and the walls are bare only after it.
        TimeScaleManager.boost_timescale = 3;
        Driver.Step(framesBefore);
        Run.Clear();
        Assert.NotEqual(["empty"], Choose(40).Distinct());
        Driver.Step(framesMore);
        Run.Clear();
        Assert.Equal(["empty"], Choose(20).Distinct());
    }

    [IsolatedTheory]
    [InlineData(0.2f, 1, 20, 60)]
    [InlineData(3, 0, 15, 60)]
    [InlineData(3, 0, 15, 30)]
    [InlineData(0.2f, 1, 20, 144)]
    public void The_spacing_of_shield_pickups_counts_real_seconds_however_fast_the_world_runs(
        float speed, float draw, float spacing, int framesPerSecond)
    {
        Driver.FrameSeconds = 1f / framesPerSecond;

        // The last group, reached during a boost, which never brings a pickup.
        Level.m_distance_traveled_on_foot = float.MaxValue;
        var groups = ScenarioTransition.scenarios_by_height;
        Level.beginBoost(3);
        Choose(groups.Count);
        Level.endBoost();

        // The pickup is drawn, and its spacing at one end of the range, so that a narrower range shows on every run.
        var weights = groups[^1].scenario_weights;
        var before = weights.TakeWhile(entry => entry.scenario_name != "shieldpack").Sum(entry => entry.weight);
        Driver.Dice.Follow([(before + 0.5f) / weights.Sum(entry => entry.weight), draw]);
        Assert.Equal(["shieldpack"], Choose(1));
        Driver.Dice.Forget();
        var chosen = Clock.UnscaledTime;

        var scenarios = Level.Object.Get<ScenarioManager>();
        scenarios.m_debug_scenarios = [new("calm", 100, [])];
        Assert.Equal((false, true), (ComesAfter(spacing - 0.2f), ComesAfter(spacing + 0.2f)));

        bool ComesAfter(float seconds)
        {
            // Quiet scenarios keep the manager counting without sending anything.
            scenarios.scenario_debug = true;
            scenarios.restartScenarios();
            (TimeScaleManager.hiscore_timescale, TimeScaleManager.boost_timescale) = speed < 1 ? (speed, 1f) : (1f, speed);
            Driver.StepSeconds(chosen + seconds - Clock.UnscaledTime);
            TimeScaleManager.resetAllTimeScales();
            scenarios.scenario_debug = false;
            return Choose(500).Contains("shieldpack");
        }
    }

    [IsolatedTheory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_scenario_is_followed_after_its_delay_and_a_mirrored_element_takes_the_other_wall(int framesPerSecond)
    {
        Driver.FrameSeconds = 1f / framesPerSecond;
        var scenarios = Level.Object.Get<ScenarioManager>();
        (scenarios.scenario_debug, scenarios.foliage_prefab_names) = (true, []);
        scenarios.m_debug_scenarios = [new("pair", 0.5f, [new("balcony"), new("nobody"), new("overhang", 96, mirrored: true)])];
        scenarios.restartScenarios();
        var (first, second) = (Run.Enemies.active_enemies[0].Object.Position, Run.Enemies.active_enemies[1].Object.Position);
        Near.Equal(new(-first.X, first.Y + 2, 0), second);
        Assert.Equal(["Enemy named nobody not found in dictionary"], TakeErrors());

        // The delay is game time: at half speed it takes a second.
        TimeScaleManager.hiscore_timescale = 0.5f;
        Driver.StepSeconds(0.9f);
        Assert.Equal(2, Run.Enemies.active_enemies.Count);
        Driver.StepSeconds(0.2f);
        Assert.Equal(4, Run.Enemies.active_enemies.Count);
        TakeErrors();
    }

    [IsolatedTheory]
    [InlineData(60)]
    [InlineData(30)]
    public void Decorations_come_an_interval_of_game_time_apart(int framesPerSecond)
    {
        Driver.FrameSeconds = 1f / framesPerSecond;
        var scenarios = Level.Object.Get<ScenarioManager>();
        (scenarios.scenario_debug, scenarios.m_debug_scenarios, scenarios.foliage_interval) = (true, [new("calm", 100, [])], 1);
        scenarios.restartScenarios();
        var (sent, present) = (new List<float>(), new HashSet<EnemyBehavior>());
        Driver.AfterFrame = () =>
        {
            var now = Run.Enemies.active_enemies.ToHashSet();
            sent.AddRange(now.Except(present).Select(_ => Clock.UnscaledTime));
            present = now;
        };
        TimeScaleManager.hiscore_timescale = 0.5f;

        // The first may wait for the rest of an interval that began before the run.
        Driver.StepSeconds(10);

        // At half speed, a second of game time takes two.
        var gaps = sent.Zip(sent.Skip(1), (first, next) => next - first).ToList();
        Assert.True(gaps.Count >= 2, $"{sent.Count} sent");
        Assert.All(gaps, gap => Assert.Equal(2, gap, 0.05f));
    }

    /// <summary>Has the manager choose, with no time passing, and reads each choice off what was sent.</summary>
    private List<string> Choose(int times) => [.. Enumerable.Range(0, times).Select(_ =>
    {
        Level.Object.Get<ScenarioManager>().restartScenarios();
        var name = Run.Enemies.active_enemies is [var first, ..] ? first.getSpawningScenarioName() : "empty";
        Run.Clear();
        return name;
    })];
}
