/*
 * Visits the menu's screens in one session, first with nothing stored and then with scores and
 * matches filled in. Open clicks a control, lets the game run and takes the result, so each call
 * relies on the screen left by the one before.
 */
using Tovarin.Content;
using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>The main menu and all that opens from it, on each device and in each language.</summary>
public sealed class MenuScreens : PictureSeries
{
    public override string Name => "menu";

    /// <summary>
    /// Union keeps equal options once, so the phone in English, which is in both lists, is taken a
    /// single time.
    /// </summary>
    public override IEnumerable<GameOptions> Variants => EveryDevice.Union(EveryLanguage);

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start();
        game.RunToMenu();
        game.StepSeconds(2);
        shoot.Snap("first");

        UserdataManager.setHighScore("brevin", 12840);
        UserdataManager.setHighScore("pirates", 976);
        UserdataManager.setLifetimeMatches("bird", 34);
        UserdataManager.setLifetimeMatches("star", 7);
        UserdataManager.setLifetimeMatches("bomb", 5000);
        game.Click("Music");
        Open("About", "about", seconds: 1.5f);
        // Together with the wait in Open, the credits have run for 17.5 seconds here.
        game.StepSeconds(16);
        shoot.Snap("about-rolled");
        Open("Back", "main", seconds: 1.5f);

        Open("Boosts", "boosts");
        Open("LevelButton", "boost-sheet");
        Open("buddy", "boost-details");
        game.Click("Details/Got it");
        game.Click("Close");

        Open("Shields", "shield-information");
        Open("Got it", "store");

        // The view behind the tower is of the world that was played last.
        foreach (var theme in GameContent.Themes.Skip(1).Where(_ => shoot.Options.Language == "en"))
        {
            // Has to be set before the menu loads, which builds its view from it.
            LevelManager.s_current_theme = theme.Name;
            LevelLoader.loadSceneDirectly(MainMenuScene.Name);
            game.StepSeconds(1);
            shoot.Snap("after-" + theme.Name);
        }

        void Open(string control, string picture, float seconds = 0.8f)
        {
            game.Click(control);
            game.StepSeconds(seconds);
            shoot.Snap(picture);
        }
    }
}
