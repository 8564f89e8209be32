/*
 * Plays one continuous session from the menu through a first run, its restart and a run in the
 * last theme, stopping for a picture at each screen. The steps depend on each other: each click
 * needs the screen that the step before it left open, so moving one breaks those after it.
 */
using Tovarin.Content;
using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Every screen of a run, in the order in which a new player meets them.</summary>
public sealed class HudScreens : PictureSeries
{
    public override string Name => "hud";

    /// <summary>
    /// The first device is skipped because the languages already include it in English, and a
    /// second variant would write the same file names.
    /// </summary>
    public override IEnumerable<GameOptions> Variants => EveryLanguage.Concat(EveryDevice.Skip(1));

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start();
        game.RunToMenu();
        UserdataManager.setLifetimeMatches("star", 9);
        UserdataManager.setLifetimeMatches("bomb", 99);
        LevelLoader.loadSceneWithLoadingScreen("brevin");
        game.RunUntil(() => game.CanClick("ShieldInfo/Got it"));
        var climb = Climb.Current(game);
        var hud = climb.Level.getHUD()!;
        // Keeps the ninja alive through the waits below, until killMe ends the run.
        climb.Ninja.debugInvincible();
        Snap("shield-info");

        game.Click("ShieldInfo/More shields");
        Snap("store");
        game.Click("ShieldStore/Close");
        Snap("pause");
        game.Click("Resume");
        Snap("countdown", after: 0.9f);

        game.StepSeconds(6);
        hud.addSmokebomb();
        hud.spawnDistanceBonusPopout(0.25f);
        hud.m_match_display.updateDisplay("squirrel", 1, "");
        game.StepSeconds(0.4f);
        hud.m_match_display.updateDisplay("squirrel", 2, "");
        Snap("play", after: 0.4f);

        Array.ForEach(["bird", "star", "star"], hud.forceAddMatch);
        hud.killMe();
        game.RunUntil(() => game.CanClick("ReviveOffer/Accept"));
        Snap("revive");
        game.Click("ReviveOffer/Refuse");
        Snap("record", after: 5.2f);
        game.Click("Bars/LevelBar");
        Snap("boost-info", after: 1.2f);
        game.Press(Key.Escape);

        game.Click("Restart");
        game.RunUntil(() => game.CanClick("StartBoostOffer/Accept"));
        Snap("start-boost");
        game.Suspend();
        game.Resume();
        game.Click("PauseMenu/Resume");
        Snap("start-boost-countdown", after: 0.9f);

        // Only the first theme has level bars.
        var theme = GameContent.Themes[^1].Name;
        // Stored before the run begins, so that a ninja killed at once falls short of the high
        // score.
        UserdataManager.setHighScore(theme, 12840);
        Climb.Begin(game, theme).Ninja.forceKill();
        game.RunUntil(() => game.CanClick("Restart"));
        Snap("game-over");

        // Saving takes the last frame drawn, so the game must run on after a click for the new
        // screen to show.
        void Snap(string name, float after = 0.6f)
        {
            game.StepSeconds(after);
            shoot.Snap(name);
        }
    }
}
