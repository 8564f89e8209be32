/*
 * Loads scenes through LevelLoader and checks the loading screen, the sound and which scene is
 * left at the end. The driver has to reach the menu first, since both tests start their loads from
 * there.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Run;

public sealed class LevelLoaderTests : ThemeTest
{
    [IsolatedFact]
    public void The_queued_scene_is_loaded_behind_a_loading_screen_that_stays_for_a_second()
    {
        Driver.RunToMenu();
        LevelLoader.queueGameScene("jungle");
        LevelLoader.loadSceneWithLoadingScreen("");
        // This look at 0.95 s and the next at 1.05 s enclose the second for which the screen stays
        // up.
        Driver.StepSeconds(0.95f);
        Assert.Equal(("jungle", true), (LevelManager.getInstance()!.theme, LevelLoader.isLoadingInProgress()));
        Assert.NotEmpty(Scenes.FindTagged("Loading"));
        // The sound is off behind the loading screen and returns when the screen goes.
        Assert.Equal(0, Audio.MasterVolume);

        Driver.StepSeconds(0.1f);
        Assert.Empty(Scenes.FindTagged("Loading"));
        Assert.Equal((1f, "jungle"), (Audio.MasterVolume, Driver.Runtime.Mixer.Playlist));
    }

    [IsolatedTheory]
    [InlineData("another run", 1)]
    [InlineData("the menu", 0)]
    public void Of_two_loads_that_are_asked_for_in_one_frame_only_the_later_happens(string later, int runs)
    {
        Driver.RunToMenu();
        LevelLoader.loadSceneWithLoadingScreen("brevin");
        if (later == "the menu")
        {
            LevelLoader.loadSceneDirectly("MainMenu_Brevin");
        }
        else
        {
            LevelLoader.loadSceneWithLoadingScreen("jungle");
        }

        Driver.StepSeconds(2);
        // A run has one player and one HUD and the menu has neither, so a second load that also
        // went through would show in these counts.
        Assert.Equal((runs, runs), (Scenes.FindAll<NinjaBehavior>().Count, Scenes.FindAll<HUDRelay>().Count));
        Assert.Empty(Scenes.FindTagged("Loading"));
    }
}
