using Tovarin.Game;

namespace Tovarin.Tests.Game.Ui;

/// <summary>People click and press twice in a hurry; the second time must not act on what the first one brought up.</summary>
public sealed class DoubleClickTests : MenuTest
{
    private static string PageTitle =>
        Assert.Single(Scenes.FindAll<LocalizedText>(), text => text.localization_key.EndsWith("_title")).Text;

    [IsolatedFact]
    public void A_double_click_on_no_thanks_of_the_revive_offer_leaves_the_score_on_the_screen()
    {
        Play();
        FallUntil("ReviveOffer/Refuse");
        var run = Level;
        ClickWildly("ReviveOffer/Refuse");
        WaitFor("GameOver/Restart");
        Game.StepSeconds(1);

        Assert.Same(run, LevelManager.getInstance());
        Assert.Null(Scenes.Find<BoostInfoModalMenuBehavior>());
        Assert.Equal(["postroll refused"], OfferAnswers);
    }

    [IsolatedFact]
    public void A_double_click_on_no_thanks_of_the_start_offer_does_not_jump()
    {
        Play(runs: 1);
        ClickWildly("StartBoostOffer/Refuse");
        AssertInPlay();

        Assert.Equal(0, Ninja.m_total_jumps);
        Assert.Equal(["preroll refused"], OfferAnswers);
    }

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

        Assert.True(Level.m_paused);
        Assert.Equal("More shields, Quit, Resume", Reachable);
    }
}
