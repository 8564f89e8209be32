using Tovarin.Content;
using Tovarin.Game;

namespace Tovarin.Tests;

/// <summary>The menus, played through their own controls. Any error that the game logs fails the test.</summary>
public abstract class MenuTest : HudTest
{
    protected static string[] EveryTheme => [.. GameContent.Themes.Select(theme => theme.Name)];

    protected static string[] TextsOf(string name, string under) =>
        TextsOf(Scenes.FindObject(under)!.Children.First(child => child.Name == name));

    /// <summary>Clicks a control and lets whatever it opens slide in.</summary>
    protected void Open(string control)
    {
        Game.Click(control);
        Game.StepSeconds(0.7f);
    }

    protected void PressAndWait(Key key)
    {
        Game.Press(key);
        Game.StepSeconds(0.7f);
    }

    /// <summary>Quits the run from its pause menu.</summary>
    protected void QuitToMenu()
    {
        Game.Click("Pause");
        Game.Click("PauseMenu/Quit");
        WaitFor("Menu/Play");
    }

    /// <summary>Checks that the main menu is back in its place, with nothing over it.</summary>
    protected void AssertAtMenu()
    {
        Game.StepSeconds(2);
        Assert.Equal(MainMenuScene.Name, Scenes.Newest);
        Assert.Null(OpenSheet);
        Assert.Null(Scenes.Find<ModalMenuBehavior>());
        Assert.Null(Scenes.Find<BoostInfoModalMenuBehavior>());
        Assert.All(Scenes.FindAll<UiButton>().Select(button => button.Object.Name), name => Assert.True(Game.CanClick(name)));
        Assert.Equal(1, Scenes.FindObject("Page")!.Rect!.Opacity);
        Assert.Equal(Screen.Height - Screen.Insets.Top, Scenes.FindObject("Page")!.Rect!.OnScreen.Top, tolerance: 1);
    }
}
