/*
 * Drives whole runs through the game and checks what the HUD shows and which controls answer while
 * a run is played, paused, shopped in or debugged. Play, from the base class, sets up the run,
 * optionally with remote settings, options or a prepare step for saved data. Tests then advance
 * game time, press keys or click controls by scene path, and read the outcome from Ninja, Level,
 * Scenes and the mixer. The order of steps and presses matters, because several checks depend on
 * how far a countdown, sheet or fall has come.
 */
using Tovarin.Game;
using Tovarin.Native;

namespace Tovarin.Tests.Game.Ui;

public sealed class HudPlayTests : HudTest
{
    [IsolatedTheory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void The_first_run_waits_behind_the_shield_information(Key key)
    {
        Play(firstEver: true);
        Game.StepSeconds(2);
        Game.Press(Key.Space);
        // Zero jumps after two seconds and a press of Space shows that the key did not get past
        // the sheet to the ninja.
        Assert.Equal(("Got it, More shields", 0), (Reachable, Ninja.m_total_jumps));
        Assert.True(UserdataManager.getSeenShieldsInfo());

        Game.Press(key);
        // The second press follows at once, so a countdown started twice would push the sound
        // count below past three.
        Game.Press(key);
        AssertInPlay();
        Assert.Equal(3, Game.Runtime.Mixer.TimesPlayed("countdown"));
    }

    [IsolatedFact]
    public void Space_and_a_press_on_the_screen_jump_and_the_score_keeps_up()
    {
        Play();
        Game.StepSeconds(1.5f);
        Game.Press(Key.Space);
        Game.StepSeconds(0.5f);
        Game.Runtime.Input.PointerDown(new(300, 900));
        Game.Step();

        Assert.Equal(2, Ninja.m_total_jumps);
        // The score is cut to a whole number, not rounded, so 12.9 must read 12.
        Assert.Equal([$"{(int)Level.m_score}"], TextsOf("TopBar"));
    }

    [IsolatedFact]
    public void Resuming_counts_down_once_however_wildly_it_is_clicked()
    {
        Play();
        ClickWildly("Pause");
        // Taken while paused and compared again 1.5 seconds after Resume, so neither the pause nor
        // the running countdown may add to the score.
        var score = Level.m_score;
        Game.StepSeconds(0.5f);
        Assert.Equal("More shields, Quit, Resume", Reachable);

        ClickWildly("Resume");
        Game.StepSeconds(1.5f);
        Assert.Equal(score, Level.m_score);
        AssertInPlay();
        Assert.Equal(3, Game.Runtime.Mixer.TimesPlayed("countdown"));
    }

    [IsolatedFact]
    public void The_shield_key_raises_one_shield_at_a_time_and_none_in_a_fall()
    {
        Play(prepare: () => UserdataManager.setPurchasedShields(2));
        Game.StepSeconds(1.5f);
        Game.Press(Key.S);
        // The shield is already up here; a second one raised by this press would bring the badge
        // below 2.
        Game.Press(Key.S);
        Assert.True(Ninja.m_shielded);
        Assert.Equal(["2"], TextsOf("Badge"));

        Ninja.removeShield();
        Ninja.forceKill();
        // With the ninja falling, the key must neither spend a shield nor pause the level.
        Game.Press(Key.S);
        Assert.Equal((2, false), (Level.available_shields, Level.m_paused));
    }

    [IsolatedFact]
    public void The_store_in_a_run_counts_the_shields_left_in_it_as_the_badge_does()
    {
        Play(NoOffers, prepare: () => UserdataManager.setPurchasedShields(2));
        Game.StepSeconds(1.5f);
        Game.Press(Key.S);
        Game.Press(Key.Escape);
        Game.Click("PauseMenu/More shields");

        Assert.Equal(["2"], TextsOf("Badge"));
        Assert.Equal(["Your shields: 2"], TextsOf("shields_owned"));
    }

    [IsolatedFact]
    public void A_shield_that_was_missing_goes_up_once_it_has_been_bought()
    {
        Play();
        // With none left, the button leads to the store instead of raising a shield. The purchase
        // brings five, one goes up by itself, and four remain.
        Level.available_shields = 0;
        Game.Click("Shield");
        Game.Click("shield_tier2");
        Game.Click("PurchaseSheet/Accept");
        Game.Click("Resume");

        Assert.Equal((true, 4), (Ninja.m_shielded, Level.available_shields));
        AssertInPlay();
    }

    [IsolatedTheory]
    [InlineData("ShieldInfo", "PauseMenu/Resume")]
    [InlineData("PauseMenu", "PauseMenu/Resume")]
    [InlineData("GameOver", "GameOver/Restart")]
    public void The_store_opens_once_and_leads_back_to_where_the_run_stands(string from, string back)
    {
        // Only the ShieldInfo case needs a first run; the other two reach their starting point by
        // a fall or by Escape.
        Play(NoOffers, firstEver: from == "ShieldInfo");
        if (from == "GameOver")
        {
            FallUntil("Restart");
        }
        else if (from == "PauseMenu")
        {
            Game.Press(Key.Escape);
        }

        ClickWildly(from + "/More shields");
        Game.StepSeconds(1);
        // Enter must press nothing in the store, so the full list of tiers is still reachable
        // afterwards.
        Game.Press(Key.Enter);
        Assert.Equal("Close, shield_tier1, shield_tier2, shield_tier3, shield_tier4, shield_tier5", Reachable);
        // A second store opened by the wild clicking would add another price for tier 1.
        Assert.Single(Scenes.FindAll<PriceText>(), price => price.iap_tier == 1);

        Game.Press(Key.Escape);
        Game.StepSeconds(1);
        Assert.True(Game.CanClick(back));
        Assert.Null(Scenes.FindObject("ShieldStore"));
    }

    [IsolatedTheory]
    [InlineData("Shield")]
    [InlineData("ShieldInfo/More shields")]
    public void Without_a_store_the_player_is_told_so_and_lands_on_the_pause_menu(string control)
    {
        Play(firstEver: control != "Shield", options: new() { WithoutServices = ["iap"] });
        Level.available_shields = 0;
        Game.Click(control);
        WaitForSheet("DialogSheet");
        Assert.Contains("The shop is closed", SheetTexts);

        // Enter dismisses the message, and Resume can only be clicked if the pause menu is what
        // comes up.
        Game.Press(Key.Enter);
        Game.Click("Resume");
        AssertInPlay();
    }

    [IsolatedTheory]
    [InlineData("Phone", "on", 90)]
    [InlineData("Phone", "off", 0)]
    [InlineData("Tablet", "off", 0)]
    [InlineData("Notched", "on", 132 + 90)]
    [InlineData("Notched", "off", 132)]
    public void The_score_sits_just_under_the_banner_or_the_notch(string device, string banners, int taken)
    {
        Play($$"""{ "ad_info": { "banners": "{{banners}}" } }""", options: new() { Device = Enum.Parse<DeviceKind>(device) });
        Game.Step();

        // Screen heights count upwards, so this is the gap between the top edge and the bar. On
        // the notched device with banners, 132 + 90 = 222 is taken, and the bar must start 237 to
        // 252 below the edge.
        Assert.InRange(Screen.Height - Scenes.FindObject("TopBar")!.Rect!.OnScreen.Top - taken, 15, 30);
    }

    [IsolatedFact]
    public void The_debug_drawer_opens_and_every_control_in_it_works()
    {
        Play(NoOffers, options: new() { Debug = true });
        Assert.False(Game.CanClick("Invincible"));
        Game.Click("Wrench");
        var drawer = Scenes.FindObject("Drawer")!;
        // The names come from the drawer itself, so a button added there is clicked too unless it
        // is excluded here.
        foreach (var control in drawer.Children.Select(button => button.Name).Except(["Kill me", "Exception", "Prompt"]))
        {
            Game.Click("Drawer/" + control);
        }

        Assert.Equal(1, Ninja.getMatchesMade("green_rocket"));
        Assert.Contains(Run.Enemies.active_enemies, enemy => enemy.enemy_name == "climber");
        Game.Click("Wrench");
        Assert.False(drawer.IsActive);
        ExpectedErrors = ["Generic popup not yet implemnented in Tovarin"];
    }
}
