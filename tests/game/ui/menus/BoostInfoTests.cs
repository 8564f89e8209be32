/*
 * Checks the boost modal of the main menu: the level button of each kind, the sheet of bonuses it
 * opens, and the details behind a single bonus. Tests save lifetime match counts before opening
 * the modal, pick kinds with Choose, and read the texts or the lit button. These layers close one
 * at a time, and keys must not reach the menu below.
 */
using Tovarin.Game;
using Tovarin.Native;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Ui.Menus;

public sealed class BoostInfoTests : MenuTest
{
    private static List<BoostLevelAccess> Buttons => Scenes.FindAll<BoostLevelAccess>();

    /// <summary>
    /// A button is lit when it carries its active picture; with no kind chosen this is an empty
    /// string.
    /// </summary>
    private static string Lit => string.Join(
        ' ', Buttons.Where(kind => kind.m_button_image.Sprite == kind.active_display_image).Select(kind => kind.boost_type));

    [IsolatedFact]
    public void The_five_kinds_are_listed_after_a_run_in_another_theme()
    {
        Start();
        Climb.BeginEmpty(Game, "pirates");
        QuitToMenu();
        Open("Boosts");

        Assert.Equal(["bird", "star", "squirrel", "bomb", "green_rocket"], Buttons.Select(kind => kind.boost_type));
    }

    [IsolatedFact]
    public void A_level_button_shows_its_kinds_bonuses_and_a_second_click_puts_them_away()
    {
        Start(new() { Device = DeviceKind.Notched });
        UserdataManager.setLifetimeMatches("bird", 34);
        UserdataManager.setLifetimeMatches("bomb", 5000);
        Open("Boosts");
        // The texts follow the order of the buttons: 34 bird matches give level 5, 5000 bomb
        // matches level 6, and the kinds without matches stay at 1.
        Assert.Equal(["5", "1", "1", "6", "1"], TextsOf("Kinds"));

        Choose("bird");
        Assert.Equal("bird", Lit);
        Assert.Equal(["Distance", "+35%"], TextsOf("longer_boost", under: "Sheet"));
        Assert.Equal(["Buddy", "35%"], TextsOf("buddy", under: "Sheet"));
        Assert.Equal(["Next level: goes 50% farther"], TextsOf("Next level"));

        Choose("bomb");
        Assert.Equal("bomb", Lit);
        Assert.Equal(["Max level!"], TextsOf("Next level"));
        // The second choice must replace the first kind's display, not add another.
        Assert.Equal("bomb", Assert.Single(Scenes.FindAll<BoostLevelDisplay>()).m_enemy_type);

        Choose("bomb");
        Assert.Equal("", Lit);
        // The sheet still exists after closing, so the check is that it lies outside the screen.
        Assert.False(Scenes.FindObject("Sheet")!.Rect!.OnScreen.Overlaps(Screen.Bounds));
    }

    [IsolatedFact]
    public void Escape_does_not_reach_the_menu_while_the_modal_is_still_out_of_sight()
    {
        Start();
        Game.Click("Boosts");
        // Pressed right after the click, when the menu is no longer to be heard; an open sheet
        // here would be its question about quitting.
        PressAndWait(Key.Escape);

        Assert.Null(OpenSheet);
    }

    [IsolatedTheory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void A_bonus_explains_itself_and_a_key_closes_only_that(Key key)
    {
        Start();
        UserdataManager.setLifetimeMatches("bird", 34);
        Open("Boosts");
        Choose("bird");
        Open("Sheet/longer_boost");
        Assert.Contains("Your Bird boost carries you 35% farther up.", TextsOf("Details"));
        Assert.False(Game.CanClick("LevelButton"));

        PressAndWait(key);
        // The bonus sheet below must be usable again, which shows that the key closed the details
        // alone.
        Game.RunUntil(() => Game.CanClick("Sheet/buddy"), 1);

        // The play button lies under the modal, and must not hear this.
        PressAndWait(Key.Enter);
        PressAndWait(Key.Escape);
        AssertAtMenu();
    }

    private void Choose(string kind)
    {
        var point = Buttons.Single(button => button.boost_type == kind).Object.Rect!.OnScreen.Center;
        // The point is fixed beforehand, and the click waits until a button can be hit there.
        Game.RunUntil(() => Game.Runtime.Input.ButtonAt(point) is not null, 2);
        Game.ClickAt(point);
        Game.StepSeconds(0.4f);
    }
}
