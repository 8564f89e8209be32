/*
 * Takes a run from scene start to the first scroll in one coroutine. Shared state and audio come
 * first, then the ninja and managers, then the HUD scene; beginPlay follows only when the minimum
 * loading time is over.
 */
using System.Collections;

namespace Tovarin.Game;

// How a run begins, behind the loading screen.
public sealed partial class LevelManager
{
    private InputManager? m_input_manager;

    protected override void OnStart() => StartRoutine(startRun());

    protected override void OnDestroy()
    {
        // InputManager turns to the main menu only while this delegate is null, so the handler has
        // to come off. The field is still null if the run is destroyed before startRun has set it.
        m_input_manager?.m_backbutton_delegate -= backbuttonPressed;
        ActionActor.all_actions_paused = false;
    }

    private IEnumerator startRun()
    {
        MatchXPManager.Initialize();
        s_dynamic_root = Scenes.FindObject("DynamicObjects");
        s_current_theme = theme;
        // Read before play because gameOver writes the new score; climb compares against this
        // value to announce the high score.
        hiscore_at_run_start = UserdataManager.getHighScore(theme);
        Clock.TargetFrameRate = 60;
        s_instance = this;
        if (Scenes.Find<AudioManager>() is null)
        {
            // Waits for the audio scene, and only loads it when no AudioManager is there yet.
            yield return Scenes.LoadAdditive("Audio");
        }

        // Silent while loading; beginPlay sets the volume to 1 once the playlist has started.
        Audio.MasterVolume = 0;
        UserdataManager.setAudio();
        Audio.PreparePlaylist(theme);
        setupTovarinGame();
        Scenes.FindObject("LoadingCamera")?.Find<AudioListener>()?.Enabled = false;
        m_input_manager = InputManager.GetInstance ?? SceneObject.Create("InputManager (Backup)").Add(new InputManager());
        m_input_manager.m_backbutton_delegate += backbuttonPressed;
        yield return Scenes.LoadAdditive("HUD");

        while (!LevelLoader.minLoadingTimeReached())
        {
            yield return null;
        }

        beginPlay();
    }

    private void setupTovarinGame()
    {
        m_enemy_manager = Object.Get<EnemyManager>();
        m_scenario_manager = Object.Get<ScenarioManager>();
        m_ninja = m_ninja_prototype.Spawn<NinjaBehavior>(m_dynamic_object_root);
        m_ninja.Object.Position = m_ninja.left_wall_position;
        m_state = ScrollState.Standard;
        available_shields = UserdataManager.getTotalShields();
    }

    private void beginPlay()
    {
        LevelLoader.levelLoadCompleted();
        m_wall_manager.startScrolling();
        Audio.StartPlaylist(s_current_theme);
        Audio.MasterVolume = 1;
        // The HUD can be found only after startRun has loaded its scene. Each later use tolerates
        // null, so the run also starts without one.
        m_hud = Scenes.Find<HUDRelay>();
        m_hud?.setScore(m_score);
        m_hud?.onGameStarted();
        if (!UserdataManager.getSeenShieldsInfo())
        {
            m_hud?.firstRun();
        }

        AdManager.attemptShowBannerAd("gameplay");
        AnalyticsManager.sendStartedGameEvent(s_current_theme);
    }
}
