/*
 * Checks the main menu: what its buttons open, how each screen leads back, which world a card
 * starts, and what is kept between starts. Tests begin with Start for the menu or Play for a run,
 * then click by scene path and use AssertAtMenu to confirm the return. Saved flags, such as the
 * seen tutorial and shield information, decide whether a button goes straight on or explains
 * itself first, so tests set them beforehand. Settings sums up the switches as one line, which can
 * be compared across two starts.
 */
using Tovarin.Game;
using Tovarin.Native;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Ui.Menus;

public sealed class MainMenuTests : MenuTest
{
    [IsolatedFact]
    public void The_second_half_of_a_double_click_on_Quit_presses_nothing_on_the_menu()
    {
        Play();
        Game.Click("Pause");
        Game.Click("PauseMenu/Quit");
        Game.StepSeconds(0.15f);
        // Clicks a place on the screen and not a named control, as the second half of a double
        // click would, soon after the menu has replaced the run.
        Game.ClickAt(Scenes.FindObject("Play")!.Rect!.OnScreen.Center);

        AssertAtMenu();
    }

    [IsolatedFact]
    public void Each_card_starts_its_world_and_the_menu_comes_back_with_its_score_and_no_banner()
    {
        Play();
        UserdataManager.setSeenTutorial(true);
        foreach (var (index, theme) in EveryTheme.Index())
        {
            // A different score for each world, 5000 and up, so a card that shows another world's
            // score is caught.
            UserdataManager.setHighScore(theme, 5000 + index);
            // The banner must have been there during the run, or its absence from the menu would
            // prove nothing.
            Game.RunUntil(() => Scenes.FindObject("Banner") is not null);
            QuitToMenu();
            AssertAtMenu();
            Assert.Null(Scenes.FindObject("Banner"));
            Assert.Equal("menu", Game.Runtime.Mixer.Playlist);
            Assert.Contains($"{5000 + index}", TextsOf(theme, under: "Themes"));

            Game.Click("Themes/" + theme);
            WaitForNewRun(previous: null);
            Assert.Equal(theme, Level.theme);
        }

        QuitToMenu();
        Game.Press(Key.Enter);
        WaitForNewRun(previous: null);
        // Enter starts the world played last, which after the loop is the last theme.
        Assert.Equal(EveryTheme[^1], Level.theme);
    }

    [IsolatedFact]
    public void Once_the_menu_is_fading_out_no_other_way_out_counts()
    {
        Start();
        UserdataManager.setSeenTutorial(true);
        Game.Click("Play");
        Game.Click("About");
        WaitForNewRun(previous: null);
        var run = Level;

        Game.StepSeconds(2);
        // Had the click on About counted, the run would have been replaced by now.
        Assert.Same(run, LevelManager.getInstance());
    }

    [IsolatedTheory]
    [InlineData("About", "About/Back")]
    [InlineData("Leaderboards", "LeaderboardSheet/Done")]
    [InlineData("Boosts", "BoostInfo/Close")]
    [InlineData("Shields", "ShieldStore/Close")]
    [InlineData("Remove ads", "PurchaseSheet/Cancel")]
    [InlineData("Restore", "DialogSheet/Button0")]
    [InlineData("Play", "Tutorial/Back")]
    public void Whatever_opens_from_the_menu_leads_back_by_its_control_and_by_Escape(string control, string wayOut)
    {
        Start(new() { Device = DeviceKind.Notched });
        UserdataManager.setSeenShieldsInfo(true);
        // Everything is opened twice, once for each way out.
        foreach (var leave in new Action[] { () => Game.Click(wayOut), () => Game.Press(Key.Escape) })
        {
            // Cleared before each pass, because the Play case must open the tutorial both times.
            UserdataManager.setSeenTutorial(false);
            Open(control);
            WaitFor(wayOut);
            Assert.False(Game.CanClick("Menu/Play"));

            leave();
            AssertAtMenu();
        }
    }

    [IsolatedFact]
    public void The_marks_of_more_above_and_below_leave_every_line_of_the_rolling_credits_in_sight()
    {
        Start();
        Open("About");
        // By now the credits have rolled off the top and have not reached the end, so both marks
        // are up.
        Game.StepSeconds(4);

        var list = Scenes.Find<ManageScrollIndicators>()!;
        var window = list.Object.Rect!.OnScreen;
        Assert.All(
            [list.top_indicator.Object, list.bottom_indicator.Object],
            mark => Assert.True(mark.IsActive && !mark.Rect!.OnScreen.Overlaps(window), mark.Name));
    }

    [IsolatedFact]
    public void Escape_on_the_menu_asks_before_it_quits()
    {
        Start();
        Game.Press(Key.Escape);
        // Button1 stays in the game and Button0 leaves it.
        Answer("DialogSheet/Button1");
        AssertAtMenu();
        Assert.False(Game.Host.WantsExit);

        Game.Press(Key.Escape);
        Answer("DialogSheet/Button0");
        Assert.True(Game.Host.WantsExit);
    }

    [IsolatedFact]
    public void The_shield_button_explains_shields_once_and_then_sells_them()
    {
        Start();
        ClickWildly("Shields");
        // The explanation comes only on the first visit; further down, the same button opens the
        // store directly.
        Open("ShieldInfo/Got it");
        Game.Click("ShieldStore/shield_tier2");
        Answer("PurchaseSheet/Accept");
        AssertAtMenu();
        Assert.Contains("6", TextsOf("Shields"));

        Open("Shields");
        Game.RunUntil(() => Game.CanClick("ShieldStore/Close"), 1);
        // The first press closes the store; the second, 0.25 seconds later, must not bring up the
        // question about quitting.
        PressTwice(Key.Escape, 0.25f);
        AssertAtMenu();
    }

    [IsolatedFact]
    public void Without_a_store_the_shield_button_says_so_and_the_menu_comes_back()
    {
        Start(new() { WithoutServices = ["iap"] });
        Open("Shields");
        // The first pass goes through the explanation that is already open, the second from the
        // menu button itself.
        foreach (var control in new[] { "ShieldInfo/More shields", "Shields" })
        {
            Open(control);
            Assert.Equal("The shop is closed", SheetTexts[0]);
            Game.Press(Key.Enter);
            AssertAtMenu();
        }
    }

    [IsolatedTheory]
    [InlineData("Sound", "Sound slashed, music 1, effects 0")]
    [InlineData("Music", "Music slashed, music 0, effects 1")]
    public void A_switch_and_the_ad_removal_last_across_starts(string control, string expected)
    {
        Start();
        Game.Click(control);
        Game.Click("Remove ads");
        Answer("PurchaseSheet/Accept");
        Game.StepSeconds(0.5f);
        Assert.Equal(expected, Settings(Game));
        // The first game is closed before another start reads the same folder.
        Game.Dispose();

        // The expected text has no ", ads" at its end, so the purchase must be remembered along
        // with the switch.
        Assert.Equal(expected, Isolation.Run(SettingsAtNextStart, Folder.Path));
    }

    [IsolatedTheory]
    [InlineData("{}", "Boosts, Remove ads")]
    [InlineData("""{ "tsundoku": { "enabled": "false" } }""", "Remove ads")]
    [InlineData("""{ "ad_info": { "banners": "off" } }""", "Boosts")]
    public void What_is_switched_off_remotely_is_not_offered_and_neither_are_the_debug_controls(string remote, string offered)
    {
        // Has to come before Start, so that the menu is built with these settings.
        Remotely(remote);
        Start();
        WaitFor("Play");
        Game.Step(2);

        // Wrench is asked for in each case and expected in none, since debugging is off.
        Assert.Equal(offered, string.Join(", ", new[] { "Boosts", "Remove ads", "Wrench" }.Where(Game.CanClick)));
    }

    [IsolatedFact]
    public void The_privacy_policy_opens_and_the_debug_panel_tries_each_provider()
    {
        Start(new() { Debug = true });
        Game.Click("Privacy");
        Assert.Equal(new Uri(GameSettings.Current.PrivacyPolicyUrl), Assert.Single(Game.Desktop.Opened));

        Game.Click("Wrench");
        var results = Scenes.Find<MainMenuManager>()!.debug_outputs;
        // Providers and result texts are paired by position, and Zip stops at the shorter list;
        // the count of seven below shows that none was left out.
        foreach (var (provider, result) in GameSettings.Current.DebugAdProviders.Zip(results))
        {
            Assert.Equal("", result.Text);
            Open(provider.Name);
            Assert.Equal("SUCCESS", result.Text);
        }

        Assert.Equal(7, TextsOf("Debug ads").Count(text => text == "SUCCESS"));
    }

    [IsolatedFact]
    public void Purchases_are_restored_silently_a_second_into_the_first_menu_and_never_again()
    {
        Start();
        UserdataManager.setGenericIntField("android_purchase_restored", 0);
        // On the first menu nothing is restored at 0.9 seconds and one attempt follows; on the
        // second the count stays at 1.
        foreach (var (early, late) in new[] { (0, 1), (1, 1) })
        {
            LevelLoader.loadSceneDirectly("MainMenu_Brevin");
            Game.StepSeconds(0.9f);
            Assert.Equal(early, Restores());
            // Also lets enough time pass to cross the one second mark before the count is read
            // again.
            AssertAtMenu();
            Assert.Equal(late, Restores());
        }

        int Restores() => Game.Logged().Count(line => line.EndsWith("attempting restore purchases"));
    }

    [IsolatedFact]
    public void The_about_screen_rolls_through_the_licences_to_its_end()
    {
        Start();
        Open("About");
        var list = Scenes.Find<ScrollView>()!;
        Assert.Equal(1, list.VerticalPosition);
        Assert.Equal(["Licences", "SDL 3\n© Sam Lantinga", "zlib"], TextsOf("Credits")[1..4]);
        Assert.Contains("Apache-2.0", TextsOf("Credits"));

        // Position 0 is the end of the list, and rolling there by itself may take up to 40
        // seconds.
        Game.RunUntil(() => list.VerticalPosition <= 0, seconds: 40);
    }

    private static string Settings(GameDriver game)
    {
        // The slash lies somewhere inside its button, so the name is looked up from there; a sound
        // that is on has no slash to list.
        var slashed = Scenes.FindAll<UiImage>().Where(image => image.Object.Name == "slash")
            .Select(image => image.Object.FindUpward<UiButton>()!.Object.Name);
        var offer = game.CanClick("Remove ads") ? ", ads" : "";
        var mixer = game.Runtime.Mixer;
        return $"{string.Join(' ', slashed)} slashed, music {mixer.PlaylistVolume}, effects {mixer.BusVolume}{offer}";
    }

    private static string SettingsAtNextStart(string folder)
    {
        // Runs apart from the first game and knows only the folder, so what it reports must come
        // from saved data.
        using var game = StartIn(folder);
        game.Step(2);
        return Settings(game);
    }
}
