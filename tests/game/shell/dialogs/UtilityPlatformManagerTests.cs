/*
 * Opens the game's prompts, share sheet and e-mail drafts through UtilityPlatformManager, and the
 * leaderboards through GameServiceManager, and checks what comes of them. Start must come first; a
 * test then shows a sheet, presses one of its controls by path with Answer, and looks at the
 * callbacks, the clipboard, the opened links or the log. Where no sheet is to be answered, a few
 * frames are stepped instead, so that late effects can arrive.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Shell.Dialogs;

public sealed class UtilityPlatformManagerTests : ShellTest
{
    [IsolatedFact]
    public void The_quit_confirmation_ends_the_game_only_on_its_first_button()
    {
        Start();
        // Button0 comes last because the other two can prove that they leave WantsExit false just
        // as long as nothing has set it.
        foreach (var (control, exits) in ((string, bool)[])[("Button1", false), ("Close", false), ("Button0", true)])
        {
            UtilityPlatformManager.attemptShowQuitConfirmation();
            Answer("DialogSheet/" + control);
            Assert.Equal(exits, Game.Host.WantsExit);
        }
    }

    [IsolatedFact]
    public void A_prompt_calls_the_callback_of_the_button_pressed_and_logs_when_there_is_none()
    {
        Start();
        var calls = 0;
        // Three buttons meet two callbacks: button 0 has one, button 1 has a null entry and button
        // 2 lies past the end of the array. The last two log different errors and the sheet still
        // takes the press.
        for (var button = 0; button < 3; button++)
        {
            UtilityPlatformManager.attemptShowInterrogativePrompt(
                "quit_title", "quit_body", ["ok", "exit", "cancel"], [() => calls++, null]);
            Answer($"DialogSheet/Button{button}");
        }

        Assert.Equal(1, calls);
        Assert.Equal(
            ["Callbacks is null for button index 1", "Insufficient callbacks provided for button index 2"],
            Game.Errors);
    }

    [IsolatedFact]
    public void A_dialog_that_cannot_be_shown_is_logged_and_calls_nobody_back()
    {
        Start();
        // An empty button list makes the dialog invalid. If the callback did run, Assert.Fail
        // would throw, and a throw caught inside a frame would still show up in the exception log
        // checked below.
        UtilityPlatformManager.attemptShowInterrogativePrompt("quit_title", "quit_body", [], [() => Assert.Fail("Called back")]);
        Game.Step(3);

        Assert.Contains("Dialog error: InvalidParameters", Game.Errors);
        Assert.Empty(Game.Logged(LogKind.Exception));
    }

    [IsolatedFact]
    public void The_rating_prompt_is_reported_only_when_it_was_shown()
    {
        Start();
        UtilityPlatformManager.attemptShowRatingsDialog();
        Answer("DialogSheet/Button0");
        // The second request comes after the player has accepted the first. It must add neither a
        // second event nor a second opened link, which the two Single checks hold it to.
        UtilityPlatformManager.attemptShowRatingsDialog();
        Game.Step(3);

        Assert.Single(Events("RATING_PROMPT"));
        Assert.Equal(SocialDetails.getStoreURL(), Assert.Single(Game.Desktop.Opened).AbsoluteUri);
    }

    [IsolatedFact]
    public void A_post_is_copied_in_the_players_language_and_a_cancelled_one_is_no_error()
    {
        Start(new() { Language = "ru" });
        UtilityPlatformManager.attemptFacebookPost(1207);
        Answer("ShareSheet/Close");
        // Closing the sheet must leave the clipboard empty. The same post is then made again and
        // copied, and the error check at the end covers both attempts.
        Assert.Equal("", Game.Desktop.Clipboard);

        UtilityPlatformManager.attemptFacebookPost(1207);
        Answer("ShareSheet/Copy");

        Assert.StartsWith("Моя высота в Tovarin — 1207 (Бревин).", Game.Desktop.Clipboard);
        Assert.EndsWith(SocialDetails.getStoreURL(), Game.Desktop.Clipboard);
        Assert.Empty(Game.Errors);
    }

    [IsolatedFact]
    public void The_two_emails_open_as_drafts_with_the_score_and_with_what_support_needs()
    {
        Start();
        UtilityPlatformManager.openShareEmail(1207);
        UtilityPlatformManager.openSupportMailInterface("help@example.org", "X1");
        Game.Step(3);

        // The links are unescaped to be read as plain text. Their order is that of the two calls,
        // so the shared score is first and the support mail second.
        var drafts = Game.Desktop.Opened.ConvertAll(link => Uri.UnescapeDataString(link.AbsoluteUri));
        Assert.Contains("subject=My best in Tovarin is 1207.", drafts[0]);
        Assert.Matches(@"I climbed to 1207 \(brevin\) in Tovarin for \w+\.\s+Think you can get higher\? https:", drafts[0]);
        Assert.Matches(@"^mailto:help@example.org\?subject=\[Support\]\[\w+\] Tovarin X1&", drafts[1]);
        Assert.EndsWith("hollith_id: " + IAPManager.getHollithID(), drafts[1]);
    }

    [IsolatedFact]
    public void Without_the_game_service_the_leaderboards_say_so_and_report_failure_once()
    {
        Start(new() { WithoutServices = ["google_game"] });
        var failures = 0;
        // The failure callback must have run exactly once by the time the sheet is up: a missing
        // service counts as a failure and is also told to the player.
        GameServiceManager.attemptShowLeaderboards("brevin", () => failures++);
        WaitForSheet("DialogSheet");

        Assert.Equal(("Not signed in", 1), (SheetTexts[0], failures));
    }
}
