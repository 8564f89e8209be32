/*
 * Drives the shell's sheets in a running game. Start brings the game up, a sheet is shown directly
 * or by the game code that asks for it, and Game sends the keys and clicks. The tests then look at
 * the answer, the open sheet and the texts in it. ControlsUnderneath adds full-screen buttons
 * whose list of presses reveals input that got past a sheet or the banner.
 */
using Tovarin.Content;
using Tovarin.Desktop;
using Tovarin.Game;
using Tovarin.Native;

namespace Tovarin.Tests.Content;

public sealed class SheetTests : ShellTest
{
    /// <summary>
    /// Tests vary this with copies made by "with", so the shared one stays unchanged.
    /// </summary>
    private static readonly DialogSheet Question = new("Title", "Message", ["Yes", "No"]);

    public static TheoryData<string> Languages => [.. GameContent.Languages];

    /// <summary>
    /// A null in a case means that the key gives no answer and leaves the sheet open; Space is
    /// expected to do so for all of them.
    /// </summary>
    [IsolatedFact]
    public void Each_sheet_takes_all_input_and_gives_Enter_and_Escape_their_answers()
    {
        (Sheet Sheet, int? OnEnter, int? OnEscape)[] cases =
        [
            (Question, 0, Sheet.Dismissed),
            (Question with { CanDismiss = false }, 0, null),
            (new PurchaseSheet("shield_tier1", "$0.99"), Sheet.Accepted, Sheet.Dismissed),
            (new ShareSheet("Text"), Sheet.Accepted, Sheet.Dismissed),
            (new InterstitialSheet(99), Sheet.Accepted, Sheet.Accepted),
            (new RewardedVideoSheet(0, 3), null, Sheet.Dismissed),
            (new LeaderboardSheet([]), Sheet.Dismissed, Sheet.Dismissed),
        ];
        Start();
        var leaks = ControlsUnderneath();
        // Game time stands still from here on, so the sheets must react without it.
        Clock.TimeScale = 0;

        foreach (var (sheet, onEnter, onEscape) in cases)
        {
            // Seven sheets by three keys make 21 rounds, each with the sheet shown anew.
            foreach (var (key, expected) in ((Key, int?)[])[(Key.Enter, onEnter), (Key.Escape, onEscape), (Key.Space, null)])
            {
                int? answer = null;
                Sheets.Show(sheet, button => answer = button);
                Game.Step();
                // This click must not answer the sheet. If it did, the round for Space would show
                // it, as no answer is expected there.
                Game.ClickAt(new(5, 5));
                Game.Press(key);

                // Sheet and key stand on both sides only to name the round in a failure. The last
                // part demands that the sheet is still open exactly when no answer is expected.
                Assert.Equal((sheet, key, expected, expected is null), (sheet, key, answer, OpenSheet is not null));
                Assert.False(Input.BackPressed);
                // A sheet that no key closed has to go before the next round shows its own.
                OpenSheet?.Destroy();
            }
        }

        Assert.Empty(leaks);
        Game.Step();
        // With no sheet left, the same key must reach its control; this proves that the empty list
        // above was not due to dead controls.
        Game.Press(Key.Space);
        Assert.Equal([Key.Space], leaks);
    }

    [IsolatedFact]
    public void A_sheet_and_the_banner_outlive_a_scene_load_and_the_banner_lets_taps_through()
    {
        Start();
        AdManager.attemptShowBannerAd("gameplay");
        // Asked for twice, the banner must still exist once, which Assert.Single checks below.
        AdManager.attemptShowBannerAd("gameplay");
        UtilityPlatformManager.attemptShowQuitConfirmation();
        Scenes.Load("Audio");
        // The dialog was opened before the scene load, so this can only be answered if the dialog
        // outlived it.
        Answer("DialogSheet/Button1");

        var leaks = ControlsUnderneath();
        Game.StepSeconds(0.5f);
        var strip = Assert.Single(Scenes.Roots, root => root.Name == "Banner").Children[0].Rect!.OnScreen;
        Game.ClickAt(strip.Center);

        Assert.Equal((1830, 1920), (strip.Bottom, strip.Top));
        // Three controls cover the screen, but a click presses one of them, so one entry shows
        // that the tap went through the banner.
        Assert.Single(leaks);
    }

    [IsolatedFact]
    public void The_leaderboards_list_each_themes_scores_from_the_best_down()
    {
        Start();
        // Brevin's lower score is reported first, so the order 940, 310 can't come from the order
        // of reporting.
        foreach (var (score, theme) in ((int, string)[])[(310, "brevin"), (7200, "castle"), (940, "brevin")])
        {
            GameServiceManager.reportScoresToLeaderboards(score, theme);
        }

        GameServiceManager.attemptShowLeaderboards("brevin", null);
        WaitForSheet("LeaderboardSheet");
        Assert.Equal(["940", "310"], Scores());
        Game.Click("Tabs/castle");
        Assert.Equal(["7200"], Scores());
        Game.Click("Tabs/pirates");
        Assert.Empty(Scores());

        // Inactive parts are left out, so rows that are present but hidden do not count.
        static IEnumerable<string> Scores() =>
            OpenSheet!.Family().Where(part => part is { Name: "Score", IsActive: true }).SelectMany(TextsOf);
    }

    [IsolatedTheory]
    [MemberData(nameof(Languages))]
    public void Every_tip_and_every_dialog_title_fits(string language)
    {
        Start(new() { Language = language });
        string[] titles =
        [
            "quit_title", "rating_title", "application_update_message_1", "purchasing_unavailable_title", "login_ggs_title",
            "purchases_restored_title", "no_purchases_restored_title", "feature_unavailable", "no_email_title",
            "iap_warning_title",
        ];

        foreach (var title in titles)
        {
            Sheets.Show(Question with { Title = LocalizationManager.getResolvedText(title, "12") }, _ => { });
            AssertFits(OpenSheet!);
        }

        for (var tip = 0; tip < TipCards.Count; tip++)
        {
            AssertFits(TipCards.ShowBanner(tip));
        }

        // Lets one frame pass before reading Overflows, and destroys what was shown so that the
        // next text is checked alone.
        void AssertFits(SceneObject shown)
        {
            Game.Step();
            Assert.DoesNotContain(shown.Family(), part => part.Find<UiText>() is { Overflows: true });
            shown.Destroy();
        }
    }

    /// <summary>Fills the screen with a control for each key, and gives the list of those that get pressed.</summary>
    private static List<Key> ControlsUnderneath()
    {
        // The list stays live after it is returned: the buttons go on adding to it, so callers
        // keep it and read it after sending input.
        var pressed = new List<Key>();
        foreach (var key in (Key[])[Key.Enter, Key.Escape, Key.Space])
        {
            var control = Canvas.Cover(SceneObject.Create("Underneath"), 99).Object;
            control.Add(new UiButton { Target = control.Add(new UiImage()), Key = key, OnClick = () => pressed.Add(key) });
        }

        return pressed;
    }
}
