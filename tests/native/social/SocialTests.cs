/*
 * Checks leaderboards, login state and sharing against the simulated desktop in Desk. A call that
 * needs the player leaves a sheet there, and its response is complete only after the test has
 * given Desk.Answer. Scores are posted, read back across a restart and at a later time, and
 * refused while logged out or when writing fails.
 */
using Corvane.Platform;
using Tovarin.Native;
using static Corvane.Platform.GoogleGame.GoogleGameLeaderboardScoreTimeScope;

namespace Tovarin.Tests.Native.Social;

public sealed class SocialTests : ModuleTest
{
    private static IGoogleGameService Games => Service<IGoogleGameService>();

    [IsolatedFact]
    public void Each_board_keeps_its_best_ten_across_starts()
    {
        // Twelve scores in mixed order: the ten best are 12 down to 3, so 2 and 1 must drop out.
        foreach (var score in new[] { 5, 12, 1, 9, 3, 11, 7, 4, 10, 6, 8, 2 })
        {
            Assert.Null(Games.PostScore(score, "brevin").Error);
        }

        // Five billion needs more than 32 bits, and the name with path characters must work as a
        // plain key.
        Games.PostScore(5_000_000_000, "../jungle");
        Restart();
        // Two days later the large score no longer counts for Today, where the new 1 is best, but
        // it still wins for Week.
        Desk.Now += TimeSpan.FromDays(2);
        Games.PostScore(1, "../jungle");
        var shown = Games.DisplayAllLeaderboardsUI();
        var boards = Assert.IsType<LeaderboardSheet>(Desk.Sheet).Boards;
        Desk.Answer(Sheet.Dismissed);

        Assert.Null(shown.Error);
        // Boards come in the order of their first post, not by name, which would put "../jungle"
        // first.
        Assert.Equal(["brevin", "../jungle"], boards.Select(board => board.Key));
        Assert.Equal([12, 11, 10, 9, 8, 7, 6, 5, 4, 3], boards[0].Scores.Select(run => run.Score));
        Assert.Equal((1, 5_000_000_000), (Games.GetMyScore(Today, "../jungle").Value, Games.GetMyScore(Week, "../jungle").Value));
        var top = Games.GetLeaderboardScores(AllTime, GoogleGameLeaderboardPlayerScope.Global, 2, "brevin").Value;
        Assert.Equal([12, 11], top.Select(row => row.Score));
        Assert.Equal(Games.GetLoggedInPerson()!.PersonId, top[0].PersonId);
    }

    [IsolatedFact]
    public void A_score_fails_while_logged_out_or_when_it_cannot_be_saved()
    {
        var states = new List<SocialServiceState>();
        // Subscribed before the logout so that both changes are caught. The refused posts must add
        // none, as the list has to hold exactly two at the end.
        Games.GetSocialServiceProvider().AuthenticationStateChanged += (_, state) => states.Add(state);
        Games.Logout();
        Assert.Null(Games.GetLoggedInPerson());
        Assert.Equal(GoogleGameResponseCode.NotLoggedIn, Games.PostScore(1, "brevin").Error?.Code);

        Assert.Null(Games.Login(silent: true).Error);
        // Comes after the login, so that only the saving of the score can fail.
        BlockWrites();
        Assert.Equal(GoogleGameResponseCode.PlatformError, Games.PostScore(1, "brevin").Error?.Code);
        Assert.Equal([SocialServiceState.NotAuthenticated, SocialServiceState.Authenticated], states);
    }

    [IsolatedFact]
    public void Sharing_copies_the_text_unless_the_sheet_is_closed()
    {
        var social = Service<IFacebookService>();
        var link = new FacebookShareLinkContent { m_title = "Tovarin", m_quote = "900 m! 🥷", m_contentUrl = "https://a.test" };
        Assert.Null(social.Login(silent: false).Error);

        // The closed sheet is tried first, while the clipboard is still untouched. Afterwards it
        // would hold the shared text.
        var closed = social.ShareLinkContent(link, FacebookShareLinkContentMode.ShareDialog);
        Desk.Answer(Sheet.Dismissed);
        Assert.Equal((FacebookResponseCode.Cancelled, ""), (closed.Error?.Code, Desk.Clipboard));

        var copied = social.ShareLinkContent(link, FacebookShareLinkContentMode.ShareDialog);
        Desk.Answer(Sheet.Accepted);
        Assert.Null(copied.Error);
        // The copied text is the quote and the url on separate lines, without the title.
        Assert.Equal("900 m! 🥷\nhttps://a.test", Service<IUIService>().PasteStringFromClipboard().Value);
    }
}
