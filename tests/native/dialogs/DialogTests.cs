/*
 * Checks the dialogs, mail and links that the UI service puts before the player, and how sheets
 * from different services share one host. A call returns a pending result, the desk holds the open
 * sheet, and the test answers it by button number; later sheets wait their turn. Links and mail
 * leave no sheet but an entry in Desk.Opened.
 */
using Corvane.Platform;
using Tovarin.Native;

namespace Tovarin.Tests.Native.Dialogs;

public sealed class DialogTests : ModuleTest
{
    private static IUIService Ui => Service<IUIService>();

    [IsolatedFact]
    public void Sheets_take_turns_and_escape_is_the_last_button()
    {
        var quit = Ui.ShowDialog("Выйти? 🥷", "Sure?", ["Exit", "Cancel"]);
        var alert = Ui.ShowAlert("Second", "", "Yes", null, "Later", cancelable: false);
        var sheet = Assert.IsType<DialogSheet>(Desk.Sheet);
        Assert.Equal(["Выйти? 🥷", "Sure?", "Exit", "Cancel"], [sheet.Title, sheet.Message, .. sheet.Buttons]);

        // Kept now because LastAnswer is replaced when the next sheet shows. Calling it again with
        // 0 must neither change the first result from 1, the place of Cancel, nor answer the alert
        // that is now open.
        var firstAnswer = Desk.LastAnswer!;
        Desk.Answer(Sheet.Dismissed);
        PlatformUpdateLink.StaticUpdate();
        firstAnswer(0);
        Assert.Equal(1, quit.Value);
        Assert.False(alert.WaitOne(0));

        Assert.False(Assert.IsType<DialogSheet>(Desk.Sheet).CanDismiss);
        // The null label takes no place among the buttons, so "Later" is number 1 and still comes
        // back as Neutral.
        Desk.Answer(1);
        Assert.Equal(AlertResponse.Neutral, alert.Value);
    }

    [IsolatedFact]
    public void Closing_the_game_cancels_the_open_sheet_the_waiting_ones_and_later_ones()
    {
        var store = Service<IIAPService>();
        store.SetPlatformProductDescription([new("shields", "id", ProductType.Consumable)]);
        var open = store.PurchaseProduct("shields");
        var waiting = Service<IGoogleGameService>().DisplayAllLeaderboardsUI();

        // Stop comes before the answer, so even an accepted purchase sheet ends as cancelled and
        // nothing is counted as bought. Dispose stops the module once more after the test.
        DesktopModule.Stop();
        Desk.Answer(Sheet.Accepted);
        PlatformUpdateLink.StaticUpdate();

        Assert.Equal(IAPResponseCode.UserCancelled, open.Error?.Code);
        Assert.Equal(GoogleGameResponseCode.Cancelled, waiting.Error?.Code);
        Assert.Equal(UIResponseCode.Canceled, Ui.ShowDialog("Late", "", ["OK"]).Error?.Code);
        Assert.Equal(0, store.TotalNumberOfProductsPurchased(ProductState.VerificationSuccess));
        Assert.Null(Desk.Sheet);
    }

    [IsolatedFact]
    public void A_host_that_throws_fails_that_call_alone()
    {
        Desk.IsBroken = true;
        Assert.Equal(UIResponseCode.InternalError, Ui.ShowDialog("One", "", ["OK"]).Error?.Code);
        Assert.Single(Desk.Warnings);

        // The failed sheet must not keep its place in the queue, or this one would never open and
        // Answer would find no sheet.
        Desk.IsBroken = false;
        var next = Ui.ShowDialog("Two", "", ["OK"]);
        Desk.Answer(0);
        Assert.Equal(0, next.Value);
    }

    [IsolatedFact]
    public void The_rating_prompt_shows_once_and_no_update_ever_does()
    {
        Restart(new() { RatingUrl = "https://example.com/rate" });
        var rating = Ui.ShowRatingsDialog("Like it?", "", "Yes", "No");
        Desk.Answer(Sheet.Accepted);
        Assert.Equal(AlertResponse.Yes, rating.Value);
        Assert.Equal(["https://example.com/rate"], Desk.Opened);

        // The new desk starts without a sheet, so the last check covers both refused prompts; that
        // the rating was shown is known from the data folder.
        Restart();
        Assert.Equal(UIResponseCode.RatingsDialogExpired, Ui.ShowRatingsDialog("Like it?", "", "Yes", "No").Error?.Code);
        Assert.Equal(UIResponseCode.NoApplicationUpdateAvailable, Ui.PromptForApplicationUpdate("", "", "", "", "").Error?.Code);
        Assert.Null(Desk.Sheet);
    }

    [IsolatedFact]
    public void Mail_opens_as_a_plain_text_link_that_its_parts_cannot_break_out_of()
    {
        var mail = new ComposeEmailParams
        {
            m_recipients = ["help@example.com?bcc=spy"],
            m_subject = "Hi\r\nBcc: x&attach=y",
            m_body = "<b>1 &lt; 2</b><br/><a href=\"https://example.com\">Play</a>",
            m_isBodyHtml = true,
        };

        Assert.Equal(MailComposeResult.Saved, Ui.ShowComposeEmailDialog(mail).Value);
        // The ? and = of the recipient are escaped, so they add no field, and the line break in
        // the subject becomes one space. In the body the tags go, <br/> turns into %0D%0A, &lt;
        // into an escaped <, and the link into its text with the address in parentheses.
        Assert.Equal(
            "mailto:help@example.com%3Fbcc%3Dspy?subject=Hi%20Bcc%3A%20x%26attach%3Dy"
                + "&body=1%20%3C%202%0D%0APlay%20%28https%3A%2F%2Fexample.com%29",
            Assert.Single(Desk.Opened));

        Desk.HasBrowser = false;
        Assert.Equal(UIResponseCode.MailNotConfigured, Ui.ShowComposeEmailDialog(mail).Error?.Code);
    }

    [IsolatedFact]
    public void Only_web_links_reach_the_browser()
    {
        foreach (var url in new[] { "file:///etc/passwd", "/bin/sh", "calc.exe", "javascript:alert(1)", "--help", "" })
        {
            // LaunchExternalUrl gives no result to check here; the comparison with Desk.Opened at
            // the end shows that none of these was passed on.
            Ui.LaunchExternalUrl(url);
            Assert.Equal(UIResponseCode.InvalidParameters, Ui.ShowWebView(url, WebViewOrientation.Portrait).Error?.Code);
        }

        Assert.Null(Ui.ShowWebView("https://example.com/a b", WebViewOrientation.Portrait).Error);
        Assert.Equal(["https://example.com/a%20b"], Desk.Opened);
    }
}
