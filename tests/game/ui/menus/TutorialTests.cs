/*
 * Plays the tutorial in a running game by key presses and by clicks on named objects. One test
 * reads all five pages and starts a run in the last theme of the list; the other opens the
 * tutorial with Enter, jumps on the first page and skips the rest. Both go from Start to a run and
 * then check Level.theme.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Ui.Menus;

public sealed class TutorialTests : MenuTest
{
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_run_comes_after_five_pages_in_the_chosen_world_and_the_next_comes_at_once(bool byKey)
    {
        Start();
        Game.Click("Themes/" + EveryTheme[^1]);
        WaitFor("Tutorial/Next");
        foreach (var title in new[] { "Jump", "Cut", "Three in a row", "Dodge", "Shield up" })
        {
            // Long enough for a lesson to start over, or so short that he is still in the air.
            Game.StepSeconds(byKey ? 7 : 1.1f);
            var titles = Scenes.FindAll<LocalizedText>().Where(text => text.localization_key.EndsWith("_title"));
            // Single also fails when the title of the page before is still in the scene beside the
            // new one.
            Assert.Equal(title, Assert.Single(titles).Text);
            if (byKey)
            {
                Game.Press(Key.Enter);
            }
            else
            {
                Game.Click("Next");
            }
        }

        Game.Click("ShieldInfo/Got it");
        Assert.Equal(EveryTheme[^1], Level.theme);
        ClearTheWalls();
        AssertInPlay();

        QuitToMenu();
        Game.Click("Play");
        WaitForNewRun(previous: null);
    }

    [IsolatedFact]
    public void Space_jumps_on_the_page_that_asks_for_it_and_the_rest_can_be_skipped()
    {
        Start();
        Game.Press(Key.Enter);
        WaitFor("Tutorial/Skip");
        Game.Press(Key.Space);
        Game.StepSeconds(0.6f);
        Assert.True(Scenes.FindObject("Ninja")!.Position.X > 2);

        Game.Click("Skip");
        WaitForNewRun(previous: null);
        // No theme was clicked on this path, so the run is in brevin.
        Assert.Equal("brevin", Level.theme);
    }
}
