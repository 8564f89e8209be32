/*
 * Picks a view by the sheet's runtime type and wires its buttons to the answer callback, which
 * takes a number. A new kind of sheet needs a case in the switch, or showing it throws.
 */
using Tovarin.Content;

namespace Tovarin.Desktop;

/// <summary>Gives each of the native module's sheets its view.</summary>
public static class Sheets
{
    public static void Show(Sheet sheet, Action<int> answer)
    {
        Action accept = () => answer(Sheet.Accepted), dismiss = () => answer(Sheet.Dismissed);
        switch (sheet)
        {
            case DialogSheet dialog:
                // A dialog gets the answer callback itself, so it can report other numbers than
                // the two above. A null dismiss marks one that can't be dismissed.
                Prompts.ShowDialog(dialog.Title, dialog.Message, dialog.Buttons, answer, dialog.CanDismiss ? dismiss : null);
                break;
            case PurchaseSheet purchase:
                Prompts.ShowPurchase(purchase.Product, purchase.Price, accept, dismiss);
                break;
            case ShareSheet share:
                Prompts.ShowShare(share.Text, accept, dismiss);
                break;
            case InterstitialSheet interstitial:
                // No dismiss is passed, so Accepted is the only answer that can come from here.
                TipCards.ShowInterstitial(interstitial.Tip, accept);
                break;
            case RewardedVideoSheet video:
                TipCards.ShowRewarded(video.Tip, video.Seconds, accept, dismiss);
                break;
            case LeaderboardSheet leaderboards:
                LeaderboardCard.Show(theme => RunsOf(leaderboards, theme), dismiss);
                break;
            default:
                throw new NotSupportedException($"Nothing draws a {sheet.GetType().Name}");
        }
    }

    /// <summary>
    /// Runs keep the order of the board's scores, and a theme without a board gives an empty
    /// sequence.
    /// </summary>
    private static IEnumerable<RankedRun> RunsOf(LeaderboardSheet sheet, string theme) =>
        from board in sheet.Boards
        where board.Key == theme
        from run in board.Scores
        select new RankedRun(run.Score, run.Date.LocalDateTime);
}
