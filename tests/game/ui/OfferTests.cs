/*
 * Checks the two video offers of a run: the start boost, offered early in a run, and the revive,
 * offered after a fall. Each test brings an offer up, answers it or lets it lapse, and then
 * compares OfferAnswers, the clock's time scale and the saved counts. An offer slows time, a pause
 * or a video stops it, and several tests check that the right one of these wins. Leave at the end
 * holds the three ways in which an offer comes to nothing.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Ui;

public sealed class OfferTests : HudTest
{
    /// <summary>
    /// Footsteps are left out, so the tests see only the loops that a boost adds.
    /// </summary>
    private string[] Loops => [.. Game.Runtime.Mixer.SoundingLoops().Except(["footsteps"])];

    [IsolatedTheory]
    [InlineData("{}", 0, false)]
    [InlineData("{}", 1, true)]
    [InlineData("""{ "feature_info": { "preroll_trigger": "never" } }""", 1, false)]
    [InlineData("""{ "start_boost_info": { "frequency": "0" } }""", 1, false)]
    public void The_start_boost_is_offered_from_the_second_run_unless_it_is_switched_off(string remote, int runs, bool offered)
    {
        Play(remote, runs);
        Game.StepSeconds(1.5f);

        Assert.Equal(offered ? "Accept, Jump, Refuse" : "Jump, Pause, Shield", Reachable);
        // Time runs at a third of its speed for as long as the offer stands.
        Assert.Equal(offered ? 0.33f : 1, Clock.TimeScale);
    }

    [IsolatedFact]
    public void The_start_boost_is_one_shielded_ride_whose_sound_ends_with_it()
    {
        Play(runs: 1);
        ClickWildly("StartBoostOffer/Accept");
        Assert.Equal(0, Clock.TimeScale);

        Game.RunUntil(() => Run.IsBoosting);
        Assert.True(Ninja.m_shielded);
        Assert.Equal(["bonus_loop_bomb"], Loops);
        // The ride lasts about 11 * 0.8 = 8.8 seconds: at 8.7 it must still be going, and it must
        // end within the next 1.5.
        Game.StepSeconds(11 * 0.8f - 0.1f);
        Assert.True(Run.IsBoosting);

        Game.RunUntil(() => !Run.IsBoosting, 1.5f);
        Near.Equal(Ninja.right_wall_position, Ninja.Object.Position, 0.01f);
        Assert.Empty(Loops);
        Assert.Equal(["preroll accepted"], OfferAnswers);
        AssertInPlay();
    }

    [IsolatedTheory]
    [InlineData("refused")]
    [InlineData("expired")]
    [InlineData("accepted")]
    public void A_start_boost_that_is_not_seen_through_leaves_the_run_as_it_was(string answer)
    {
        Play(runs: 1);
        Leave("StartBoostOffer", answer);

        AssertInPlay();
        Assert.False(Run.IsBoosting || Ninja.m_shielded);
        Assert.Equal(["preroll " + answer], OfferAnswers);
    }

    [IsolatedFact]
    public void A_fall_withdraws_the_start_boost()
    {
        // A high score of 5000 puts the revive out of reach, since that needs two fifths of it, or
        // 2000. The fall then leads straight to Restart, and the start boost gives the only
        // answer.
        Play(runs: 1, prepare: () => UserdataManager.setHighScore("brevin", 5000));
        Game.StepSeconds(1.5f);
        Ninja.forceKill();
        // Enter must not accept the offer once the ninja is falling.
        Game.Press(Key.Enter);
        Game.StepSeconds(0.5f);
        Assert.Equal(("Jump", 1f), (Reachable, Clock.TimeScale));

        WaitFor("Restart");
        Assert.Equal(["preroll expired"], OfferAnswers);
    }

    [IsolatedFact]
    public void The_pause_wins_over_an_offer_and_hands_time_back_to_it()
    {
        Play(runs: 1);
        Game.StepSeconds(1.5f);
        PauseAndResume();
        Game.RunUntil(() => !Level.m_paused);
        Game.Step(2);
        // Resuming gives back the offer's slow time, not full speed.
        Assert.Equal(0.33f, Clock.TimeScale);

        PauseAndResume();
        // The offer is refused while the countdown still holds the game, so time must stay at 0
        // and not jump to 1.
        Game.Click("StartBoostOffer/Refuse");
        Game.Step(2);
        Assert.Equal((true, 0f), (Level.m_paused, Clock.TimeScale));
        AssertInPlay();

        void PauseAndResume()
        {
            Game.Press(Key.Escape);
            Game.Click("Resume");
        }
    }

    [IsolatedFact]
    public void Resuming_under_the_start_offer_counts_down_clear_of_its_picture_its_button_and_the_score()
    {
        Play(runs: 1);
        WaitFor("StartBoostOffer/Accept");
        // Leaving and returning to the game brings up the pause menu over the offer.
        Game.Suspend();
        Game.Resume();
        Game.Click("PauseMenu/Resume");

        var digit = Scenes.FindObject("Countdown")!.Get<UiText>();
        var offer = new[] { "Accept", "Ride", "Plate" }.Select(name => Scenes.FindObject(name)!.Rect!.OnScreen).ToList();
        // The digit changes and moves during the countdown, so its inked area is compared with the
        // offer in 60 successive frames.
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.All(offer, part => Assert.False(digit.InkOnScreen.Overlaps(part), $"{digit.Text} over {part}"));
            Game.Step();
        }

        Assert.True(Game.CanClick("StartBoostOffer/Accept"));
    }

    [IsolatedFact]
    public void A_revive_carries_the_run_on_and_is_offered_only_once()
    {
        Play();
        FallUntil("ReviveOffer/Accept");
        var score = Level.m_score;
        ClickWildly("ReviveOffer/Accept");
        Game.RunUntil(() => Run.IsBoosting);
        ClearTheWalls();
        AssertInPlay();
        Assert.True(Level.m_score > score && Ninja.m_shielded && !Level.game_complete);
        // A revived run is not finished yet; it is counted after the second fall, which goes to
        // Restart without another offer.
        Assert.Equal(0, UserdataManager.getCompletedRuns());

        FallUntil("Restart");
        Assert.Equal(["postroll accepted"], OfferAnswers);
        Assert.Equal(1, UserdataManager.getCompletedRuns());
    }

    [IsolatedTheory]
    [InlineData("refused")]
    [InlineData("expired")]
    [InlineData("accepted")]
    public void A_revive_that_is_not_seen_through_ends_the_run_and_counts_it_once(string answer)
    {
        Play();
        Hud.forceAddMatch("bird");
        FallUntil("ReviveOffer/Accept");
        Leave("ReviveOffer", answer);
        WaitFor("Restart");
        // Gives a second count or a repeated event time to turn up before the totals are checked.
        Game.StepSeconds(6);

        Assert.Equal(["postroll " + answer], OfferAnswers);
        Assert.Equal((1, 1), (UserdataManager.getCompletedRuns(), UserdataManager.getLifetimeMatches("bird")));
        Assert.Equal(1, Clock.TimeScale);
        Assert.Single(Events("FINISHED_GAME"));
        Assert.DoesNotContain("Pause", Reachable);
    }

    [IsolatedTheory]
    [InlineData(400, true)]
    [InlineData(399, false)]
    public void The_revive_needs_two_fifths_of_the_high_score(int score, bool offered)
    {
        Play(prepare: () => UserdataManager.setHighScore("brevin", 1000));
        Ninja.forceKill();
        Game.StepSeconds(0.1f);
        // Set after the fall has begun but before the offer is decided. Two fifths of 1000 is 400,
        // so 399 just misses.
        Level.m_score = score;

        WaitFor(offered ? "ReviveOffer/Accept" : "Restart");
        Assert.Equal(offered, Events("INCENT_VIDEO_AVAILABLE").Length > 0);
    }

    [IsolatedFact]
    public void Mashing_space_through_a_fall_answers_no_offer_and_presses_no_button()
    {
        Play();
        Game.StepSeconds(1.5f);
        Ninja.forceKill();
        for (var frame = 0; frame < 600; frame++)
        {
            // Each press also moves the game on, which is how the offer expires with no other step
            // in this loop.
            Game.Press(Key.Space);
        }

        Assert.Equal(["postroll expired"], OfferAnswers);
        Assert.True(Game.CanClick("Restart"));
        Assert.Equal(0, Game.Runtime.Mixer.TimesPlayed("button"));
    }

    /// <summary>Refuses an offer, lets it expire, or accepts it and closes its video early.</summary>
    private void Leave(string offer, string answer)
    {
        if (answer == "expired")
        {
            // The answer is recorded when the offer runs out, which must happen within 6 seconds.
            Game.RunUntil(() => OfferAnswers.Length > 0, 6);
            return;
        }

        ClickWildly(offer + (answer == "refused" ? "/Refuse" : "/Accept"));
        if (answer == "accepted")
        {
            Game.Click("RewardedSheet/Skip");
        }
    }
}
