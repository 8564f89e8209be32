/*
 * Checks how hits add up to a match, what the boost of a match pays out, and how the buddy won
 * that way behaves. Most tests set the lifetime matches of a kind first, because they decide its
 * level and with it the speed and payout of its boost. WinBuddy uses this to give the player a
 * squirrel buddy, which the later tests spend or lose.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Run;

public sealed class MatchTests : RunTest
{
    private static BuddyBehavior? Buddy => Scenes.Find<BuddyBehavior>();

    /// <summary>
    /// Another kind starts the row again, so two birds and three squirrels still match. A
    /// shieldpack between birds does not break the row, but a climber does.
    /// </summary>
    [IsolatedTheory]
    [InlineData("bird bird bird", true)]
    [InlineData("bird bird squirrel", false)]
    [InlineData("bird bird squirrel squirrel squirrel", true)]
    [InlineData("bird shieldpack bird bird", true)]
    [InlineData("bird shieldpack bird climber bird", false)]
    public void Three_hits_in_a_row_on_one_kind_start_its_boost(string hits, bool boosts)
    {
        Cut(hits);

        Assert.Equal((boosts, boosts ? 1 : 0), (Run.IsBoosting, Ninja.getTotalMatchesMade()));
    }

    [IsolatedTheory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_hit_tints_the_trail_with_its_kinds_colour_over_0_4_s_of_game_time(int framesPerSecond)
    {
        Driver.FrameSeconds = 1f / framesPerSecond;
        var (trail, bird) = (Ninja.m_particle_trail, Run.Cast.First(enemy => enemy.enemy_name == "bird").m_induced_trail_color);
        var untinted = trail.StartColor;
        TimeScaleManager.hiscore_timescale = 0.5f;
        Run.Tap();
        Driver.Step(5);
        Touch("bird");

        // At half speed, 0.4 s of real time is halfway.
        Driver.StepSeconds(0.4f);
        Assert.True(Distance(Color.Lerp(untinted, bird, 0.5f), trail.StartColor) < 0.05f, $"{trail.StartColor}");
        // Together 0.85 s at half speed is 0.425 s of game time, just past the 0.4 s, so the
        // colour has to be exact.
        Driver.StepSeconds(0.45f);
        Assert.Equal(bird, trail.StartColor);

        static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
    }

    [IsolatedTheory]
    [InlineData("bird", 0, 3f, "")]
    [InlineData("bird", 35, 4.5f, "buddy")]
    [InlineData("star", 1, 3f, "shield")]
    [InlineData("bomb", 1, 3f, "smokebomb")]
    public void A_kinds_levels_speed_its_boost_up_and_their_first_payout_is_certain(
        string kind, int matches, float speed, string payout)
    {
        var level = Level;
        UserdataManager.setLifetimeMatches(kind, matches);
        Run.StartBoost(kind);
        var (score, onFoot) = (level.m_score, level.m_distance_traveled_on_foot);
        Driver.StepSeconds(1);
        // The score grows by 34 for each second of game time: 102 in this second at speed 3, and
        // 153 at 4.5. The distance on foot stands still during a boost.
        Assert.Equal(34 * speed, level.m_score - score, 0.1f);
        Assert.Equal((speed, onFoot), (Clock.TimeScale, level.m_distance_traveled_on_foot));

        FinishBoost();
        Assert.Equal(
            payout, Buddy is not null ? "buddy" : Ninja.m_shielded ? "shield" : Ninja.m_possesses_smokebomb ? "smokebomb" : "");
    }

    [IsolatedFact]
    public void Later_payouts_come_with_their_odds_and_a_kind_without_levels_has_none()
    {
        // Odds of 0.25 give about 100 awards in 400 draws with a standard deviation near 8.7, so
        // the bounds lie about 3.5 deviations away.
        Assert.InRange(Enumerable.Range(0, 400).Count(_ => Ninja.boostPayoutAwarded("star", "shield", 0.25f)), 70, 130);
        Assert.Empty(MatchXPManager.getMatchBonuses("kraken").match_bonus_dictionary);
    }

    [IsolatedTheory]
    [InlineData("squirrel squirrel")]
    [InlineData("bird bird bird")]
    public void A_buddy_is_the_third_hit_on_its_kind_and_any_match_uses_it_up(string hits)
    {
        WinBuddy();
        Run.JumpTo(leftWall: false);
        Driver.StepSeconds(1);
        Near.Equal(NinjaBehavior.RightPosition - Vector3.UnitY, Buddy!.Object.Position, 0.3f);

        // Two squirrels are enough with a squirrel buddy. Three birds match without its help, and
        // it is gone all the same.
        Cut(hits);
        Assert.True(Run.IsBoosting);
        Assert.Null(Buddy);
    }

    [IsolatedFact]
    public void A_buddy_that_burst_in_a_fall_counts_for_nothing_after_a_revive()
    {
        WinBuddy();
        FallToTheEnd();
        Driver.Click("ReviveOffer/Accept");
        Driver.RunUntil(() => Run.IsBoosting);
        // The revive starts a boost of its own, which has to be over before the hits below are
        // counted.
        FinishBoost();
        // No new enemies may come in, as a stray contact would change the row of hits.
        Level.Object.Get<ScenarioManager>().stopScenarios();
        Run.Clear();

        Cut("squirrel squirrel");
        Assert.Null(Buddy);
        // Two hits stay two: the burst buddy adds no third.
        Assert.Equal((false, 2), (Run.IsBoosting, Ninja.match_count));
    }

    [IsolatedFact]
    public void Lifetime_matches_give_a_level_and_the_progress_to_the_next()
    {
        Ninja.incrementMatchCount("bird");
        (int Matches, MatchXPManager.MatchState State, float Progress, string Next)[] cases =
        [
            (1, new(0, 0, 1, 1, 0, 3), 0, "buddy"),
            (4, new(1, 2, 3, 2, 0, 6), 0, "longer_boost"),
            (34, new(4, 13, 15, 4, 14, 15), 14 / 15f, "longer_boost"),
            (40, new(5, 0, 0, 5, 5, 0), 1, "max"),
        ];
        // Progress divides the last two numbers of the state: 34 matches are 14 of 15 into their
        // level, so 35 would complete it. At 40 no level is left, the divisor is 0 and progress
        // reads 1.
        foreach (var expected in cases)
        {
            UserdataManager.setLifetimeMatches("bird", expected.Matches);
            Assert.Equal(expected, (
                expected.Matches,
                MatchXPManager.getMatchLevelState("bird"),
                MatchXPManager.getProgressTowardsNextLevel("bird"),
                MatchXPManager.getNextLevelBonusPayout("bird").payout_flavor));
        }
    }

    private void WinBuddy()
    {
        var run = Run;
        // One lifetime match puts the squirrel at the level where its first payout, a buddy, is
        // certain.
        UserdataManager.setLifetimeMatches("squirrel", 1);
        run.StartBoost("squirrel");
        FinishBoost();
    }

    [IsolatedTheory]
    [InlineData("bird", 2.23f, 0.4f)]
    [InlineData("squirrel", 2.455f, 0.001f)]
    public void A_buddy_follows_the_player_to_the_other_wall_and_stays_below_it(string kind, float x, float sway)
    {
        Run.JumpTo(leftWall: true);
        BuddyManager.getInstance()!.spawnBuddy(kind, Ninja);
        var buddy = Scenes.Find<BuddyBehavior>()!.Object;
        Run.JumpTo(leftWall: false);
        // Looking three times shows that the buddy stays in its place as well as reaching it. The
        // bird may drift by up to 0.4 around it, the squirrel hardly at all.
        for (var look = 0; look < 3; look++)
        {
            Driver.StepSeconds(2.5f);
            Near.Equal(new(x, Ninja.Object.Position.Y - 1, 0), buddy.Position, sway);
        }
    }
}
