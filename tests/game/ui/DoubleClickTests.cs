/*
 * Presses a control twice in quick succession and checks that the second press did nothing to
 * whatever the first one brought up. Other tests hold the opposite line: a deliberate press soon
 * after a change, or a steady rhythm, must still count. Together they fix the limit, since a
 * repeat after 0.4 seconds is ignored and one after 0.45 is obeyed. Timing follows the unscaled
 * clock, which RunUntil reads.
 */
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Ui;

/// <summary>People click and press twice in a hurry; the second time must not act on what the first one brought up.</summary>
public sealed class DoubleClickTests : MenuTest
{
    /// <summary>
    /// Fails when no title or more than one is present, so it also checks that a single page is up.
    /// </summary>
    private static string PageTitle =>
        Assert.Single(Scenes.FindAll<LocalizedText>(), text => text.localization_key.EndsWith("_title")).Text;

    [IsolatedFact]
    public void A_double_click_on_no_thanks_of_the_revive_offer_leaves_the_score_on_the_screen()
    {
        Play();
        FallUntil("ReviveOffer/Refuse");
        // Kept to compare by identity, since a second click that landed on Restart would put
        // another level in its place.
        var run = Level;
        ClickWildly("ReviveOffer/Refuse");
        WaitFor("GameOver/Restart");
        Game.StepSeconds(1);

        Assert.Same(run, LevelManager.getInstance());
        // The level bars of the game over panel open this menu, so it would show that the second
        // click had hit one.
        Assert.Null(Scenes.Find<BoostInfoModalMenuBehavior>());
        Assert.Equal(["postroll refused"], OfferAnswers);
    }

    [IsolatedFact]
    public void A_double_click_on_no_thanks_of_the_start_offer_does_not_jump()
    {
        Play(runs: 1);
        ClickWildly("StartBoostOffer/Refuse");
        AssertInPlay();

        // A click that got past the closed offer would reach the running game and count as a jump.
        Assert.Equal(0, Ninja.m_total_jumps);
        Assert.Equal(["preroll refused"], OfferAnswers);
    }

    /// <summary>
    /// The gap matters only to the key rows, as the click row calls ClickWildly without it.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false, 0)]
    [InlineData(true, 0.1f)]
    [InlineData(true, 0.4f)]
    public void A_double_click_or_a_double_Enter_on_continue_turns_one_page(bool byKey, float gap)
    {
        Start();
        Game.Click("Play");
        WaitFor("Tutorial/Next");
        Game.StepSeconds(1);
        if (byKey)
        {
            PressTwice(Key.Enter, gap);
        }
        else
        {
            ClickWildly("Tutorial/Next");
        }

        Game.StepSeconds(1);
        Assert.Equal("Cut", PageTitle);
    }

    [IsolatedTheory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.4f)]
    public void Escape_twice_in_a_run_leaves_it_paused_with_its_menu_up(float gap)
    {
        Play(NoOffers);
        Game.StepSeconds(1);
        PressTwice(Key.Escape, gap);
        Game.StepSeconds(1);

        // Escape also closes menus, so a second one that counted would have resumed the run.
        Assert.True(Level.m_paused);
        Assert.Equal("More shields, Quit, Resume", Reachable);
    }

    /// <summary>
    /// The rhythms lie just above the 0.4 seconds that still pass for a double press. The two frame
    /// rates show that the result does not hang on how long a frame is, about 33 ms at 30 and 7 ms
    /// at 144.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false, 0.45f, 30)]
    [InlineData(false, 0.5f, 144)]
    [InlineData(true, 0.45f, 144)]
    [InlineData(true, 0.5f, 30)]
    public void Continue_at_a_steady_rhythm_turns_every_page(bool byKey, float rhythm, int rate)
    {
        Start();
        Game.Click("Play");
        WaitFor("Tutorial/Next");
        Game.StepSeconds(1);
        Game.FrameSeconds = 1f / rate;
        var point = PointOf("Tutorial/Next");
        var start = Clock.UnscaledTime;
        for (var page = 0; page < 4; page++)
        {
            // The window tells when each press happened, which the frames that deliver them round to their own beat.
            RunUntil(start + page * rhythm);
            // The stamps count from zero and not from the clock, so it is their spacing that
            // matters: at 0.45 they are 0, 0.45, 0.9 and 1.35.
            var time = page * rhythm;
            if (byKey)
            {
                Game.Runtime.Input.KeyDown(Key.Enter, time);
            }
            else
            {
                Game.Runtime.Input.PointerDown(point, time: time);
                Game.Runtime.Input.PointerUp(point);
            }

            Game.Step();
        }

        Game.StepSeconds(0.2f);
        // Four presses must have turned four pages. One swallowed press would leave an earlier
        // title here.
        Assert.Equal("Shield up", PageTitle);
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Again_or_Enter_just_after_the_game_over_panel_lands_starts_one_run(bool byKey)
    {
        Play(NoOffers);
        Game.StepSeconds(1);
        Ninja.forceKill();
        WaitFor("GameOver/Restart");
        var panel = Scenes.Find<GameOverMenuBehavior>()!.Object;
        // The panel has landed when it stands at the root position. The wait after it is short on
        // purpose, to press as early as a quick player would.
        Game.RunUntil(() => panel.Position == HUDRelay.getRootPosition(), 2);
        Game.StepSeconds(0.2f);
        var fallen = Level;
        if (byKey)
        {
            Game.Runtime.Input.KeyDown(Key.Enter);
            Game.Step();
        }
        else
        {
            Game.ClickAt(PointOf("GameOver/Restart"));
        }

        WaitForNewRun(fallen, seconds: 2);
        Game.StepSeconds(1);
        // One event belongs to the run that ended and one to the new run, so a third would mean a
        // double restart.
        Assert.Equal(2, Events("STARTED_GAME").Length);
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Resume_just_after_the_back_key_has_paused_the_run_resumes_it(bool byKey)
    {
        Play(NoOffers);
        Game.StepSeconds(1);
        Game.Press(Key.Escape);
        var paused = Clock.UnscaledTime;
        // Within 0.3 seconds a second Escape would be ignored, but Enter and the Resume button are
        // different inputs and must work.
        RunUntil(paused + 0.3f);
        if (byKey)
        {
            Game.Runtime.Input.KeyDown(Key.Enter);
            Game.Step();
        }
        else
        {
            Game.ClickAt(PointOf("PauseMenu/Resume"));
        }

        AssertInPlay();
    }

    [IsolatedFact]
    public void The_price_half_a_second_after_the_store_opens_asks_to_confirm_it()
    {
        Start();
        // With the shield information marked as seen, the click leads to the store's prices.
        UserdataManager.setSeenShieldsInfo(true);
        Game.Click("Shields");
        RunUntil(Clock.UnscaledTime + 0.5f);
        Game.ClickAt(PointOf("ShieldStore/shield_tier2"));

        WaitForSheet("PurchaseSheet");
    }

    [IsolatedTheory]
    [InlineData(false, 0.08f)]
    [InlineData(false, 0.4f)]
    [InlineData(true, 0.08f)]
    [InlineData(true, 0.25f)]
    [InlineData(true, 0.4f)]
    public void The_shield_button_pressed_twice_raises_the_last_shield_and_opens_nothing(bool byKey, float gap)
    {
        Play(NoOffers);
        // With a single shield, the first press uses it up and the second finds none left, which
        // is when the store could open.
        Level.available_shields = 1;
        Game.StepSeconds(1.5f);
        if (byKey)
        {
            PressTwice(Key.S, gap);
        }
        else
        {
            ClickWildly("Shield", gap);
        }

        Game.StepSeconds(1);
        Assert.Equal((true, 0, false), (Ninja.m_shielded, Level.available_shields, Level.m_paused));
        Assert.Null(Scenes.FindObject("ShieldStore"));
        Assert.Equal("Jump, Pause, Shield", Reachable);
    }

    /// <summary>
    /// Takes the first reachable button of that name and throws when there is none, so a covered or
    /// missing control fails the test here.
    /// </summary>
    private static Vector2 PointOf(string control) =>
        Controls.Reachable().First(found => Controls.IsNamed(found.Button.Object, control)).Point;

    /// <summary>
    /// The millisecond of slack absorbs rounding in the summed frame times, which could otherwise
    /// cost one more frame. The limit of 1 means that the target must be close ahead.
    /// </summary>
    private void RunUntil(float time) => Game.TryRunUntil(() => Clock.UnscaledTime >= time - 0.001f, 1);
}
