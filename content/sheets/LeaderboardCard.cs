/*
 * Shows a sheet with a tab and a board for each theme. All the boards are built at once inside the
 * same well, and choosing a tab only changes which board is active and which tab is lit. The
 * caller supplies the runs through a function, which is asked once for each theme while the sheet
 * is being filled.
 */
namespace Tovarin.Content;

/// <summary>One run on a leaderboard.</summary>
public readonly record struct RankedRun(long Score, DateTime Date);

/// <summary>The best runs of each theme, one theme at a time. It opens on the theme that was played last.</summary>
public static class LeaderboardCard
{
    private const int Places = 10;
    private const float RowHeight = 82;
    private const float Margin = 16;
    private const float TabGap = 8;

    /// <param name="runsOf">Gives a theme's runs, from the best down.</param>
    public static void Show(Func<string, IEnumerable<RankedRun>> runsOf, Action closed) =>
        SheetCard.Show("LeaderboardSheet", LocalizationManager.getResolvedText("leaderboards"), card =>
        {
            var themes = GameInformation.getThemes().Select(theme => theme.name).ToList();
            var tabs = card.Panel.Row("Tabs", card.Next(104), TabGap);
            // Tall enough for a full board, 10 * 82 + 2 * 16 = 852, however few runs there are, so
            // the sheet keeps its size when the tab changes.
            var well = card.Panel.Surface("Boards", "ui/kit/well", card.Next(Places * RowHeight + 2 * Margin));
            // There is one gap fewer than there are tabs, so one gap is added before dividing. For
            // a width of 840 and two themes: 848 / 2 - 8 = 416, and 416 + 8 + 416 = 840.
            var tabWidth = (Panels.InnerWidth + TabGap) / themes.Count - TabGap;
            var pages = new List<(string Theme, UiImage Tab, SceneObject Board)>();
            foreach (var theme in themes)
            {
                var cap = tabs.BareButton(theme, Box.Center(tabWidth, 104), () => Open(theme)).Cap;
                var tab = cap.Surface("Card", "ui/kit/card", Box.Fill()).Get<UiImage>();
                cap.Label(theme, Box.Fill(16), Lettering.Heading.Sized(38));
                // Takes the first ten as they come and does not sort, so runsOf has to give the
                // best first.
                pages.Add((theme, tab, Board(well, theme, [.. runsOf(theme).Take(Places)])));
            }

            // Waits for the loop to finish, because Open goes through the whole list of pages. A
            // theme that is not in the list falls back to the first, so there must be at least
            // one.
            Open(themes.Contains(LevelManager.s_current_theme) ? LevelManager.s_current_theme : themes[0]);
            card.MainButton("Done", "close", closed);
            card.CloseButton(closed);

            void Open(string chosen)
            {
                foreach (var (theme, tab, board) in pages)
                {
                    // Null takes the override off again, which brings back the tab's plain card.
                    tab.OverrideSprite = theme == chosen ? Art.Sprite("ui/kit/card_lit") : null;
                    board.SetActive(theme == chosen);
                }
            }
        });

    /// <summary>
    /// Builds one theme's board: a trophy and a message when there are no runs, otherwise a row for
    /// each run, placed by its index. The third row starts at 2 * 82 = 164.
    /// </summary>
    private static SceneObject Board(SceneObject well, string theme, RankedRun[] runs)
    {
        var board = well.Node(theme, Box.Fill(Margin));
        if (runs.Length == 0)
        {
            board.Picture("ui/glyphs/trophy", Box.Center(180, 180, y: 100));
            board.Label("leaderboard_empty", Box.Center(600, 180, y: -110), Lettering.Body);
        }

        foreach (var (index, run) in runs.Index())
        {
            Row(board.Node("Run", Box.TopStrip(RowHeight, index * RowHeight)), index + 1, run);
        }

        return board;
    }

    private static void Row(SceneObject row, int place, RankedRun run)
    {
        if (place == 1)
        {
            row.Add(new UiImage { Sprite = Art.Sprite("ui/kit/card_lit") });
            row.Picture("ui/glyphs/crown", Box.Left(62, 62, 29));
        }
        else
        {
            // Stripes the rows: odd places get an alpha of 0.3 and even ones 0, so third is tinted
            // and second is clear.
            row.Add(new UiImage { Color = Color.White.WithAlpha(place % 2 * 0.3f) });
            row.Text("Place", $"{place}", Box.Left(80, RowHeight, 20), Lettering.Heading.Sized(42).In(Palette.Faded));
        }

        row.Text("Score", $"{run.Score}", Box.Left(330, RowHeight, 124), Lettering.Heading.Sized(52).Left);
        // Passed as three separate arguments, so that the localised text can put day, month and
        // year in its own order.
        string[] date = [$"{run.Date:dd}", $"{run.Date:MM}", $"{run.Date:yyyy}"];
        row.Label("leaderboard_date", Box.Right(260, RowHeight, 30), Lettering.Caption.Right, date);
    }
}
