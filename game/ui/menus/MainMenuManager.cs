/*
 * Drives a menu scene from its first fade to the scene that replaces it. On start it fades the
 * overlay out, sets the switches, the ad buyout state, audio and optional content, then queues the
 * one-time purchase restore. Scene changes go through leave, which admits one transition; its
 * routine fades the overlay in and only then loads. The back key serves an open modal first, then
 * the boost info panel, then the previous scene or the quit prompt. The store half of the class
 * uses the modal prefabs, remove_ads_root and m_scroll_action_behavior declared here.
 */
using System.Collections;

namespace Tovarin.Game;

/// <summary>Runs a menu scene: its fades, its switches, its back key and the ways out of it.</summary>
public sealed partial class MainMenuManager : Component
{
    private const string MainMenuScene = "MainMenu_Brevin";
    private const float FadeTime = 0.5f;

    public SceneObject? m_sound_slash;
    public SceneObject? m_music_slash;
    public required UiImage m_fade_overlay;

    /// <summary>The content that slides away under a modal.</summary>
    public ActionActor? m_scroll_action_behavior;

    /// <summary>Where the back key leads; empty on the top menu.</summary>
    public string previous_scene = "";

    public Template? event_system_prefab;
    public required Template shield_info_prefab;
    public required Template shield_store_prefab;
    public SceneObject? gamecenter_button;
    public SceneObject? remove_ads_root;
    public SceneObject? powerups_button_root;
    public required Template powerups_info_modal;

    /// <summary>
    /// Set by leave and never cleared, so a second tap during the fade cannot start another load.
    /// </summary>
    private bool transition_out_in_progress;

    /// <summary>The empty name stands for the scene that was chosen before the tutorial.</summary>
    public void fadeIntoGameplayScene(string game_scene) => leave(EfadeIntoGameScene(game_scene));

    public void fadeIntoMenuScene(string menu_scene) => leave(EfadeIntoMenuScene(menu_scene));

    public void fadeIntoMainMenu() => fadeIntoMenuScene(MainMenuScene);

    public void backbuttonPressed()
    {
        if (Scenes.Find<ModalMenuBehavior>() is { } modal)
        {
            modal.dismiss(false);
        }
        else if (Scenes.Find<BoostInfoModalMenuBehavior>() is not null)
        {
            // Its own cross takes the key once it has slid in. Until then the key must not reach the menu behind it.
            return;
        }
        else if (previous_scene == "")
        {
            UtilityPlatformManager.attemptShowQuitConfirmation();
        }
        else
        {
            // A previous_scene of "MainMenu" is mapped to the constant, so it loads
            // "MainMenu_Brevin", while other names pass unchanged.
            fadeIntoMenuScene(previous_scene == "MainMenu" ? MainMenuScene : previous_scene);
        }
    }

    public void toggleSound()
    {
        UserdataManager.setSoundOn(!UserdataManager.getSoundOn());
        showSwitches();
    }

    public void toggleMusic()
    {
        UserdataManager.setMusicOn(!UserdataManager.getMusicOn());
        showSwitches();
    }

    public void showPrivacyPolicy() => UtilityPlatformManager.attemptShowPrivacyPolicy();

    public void showLeaderboards() =>
        GameServiceManager.attemptShowLeaderboards(LevelManager.s_current_theme, () => Log.Error("SHOW FAILED"));

    public void spawnPowerupInfoModal()
    {
        // A second tap while the panel exists does nothing, so panels do not stack.
        if (Scenes.Find<BoostInfoModalMenuBehavior>() is null)
        {
            powerups_info_modal.Instantiate(Object).Get<BoostInfoModalMenuBehavior>().enter();
        }
    }

    protected override void OnStart()
    {
        gamecenter_button?.Destroy();
        fadeIn();
        showSwitches();
        setForAdBuyout();
        UserdataManager.setAudio();
        Audio.StartPlaylist("menu");
        MatchXPManager.Initialize();
        if (!SwrveManager.getResourceAttributeBool("tsundoku", "enabled"))
        {
            powerups_button_root?.Destroy();
        }

        // Runs without this menu as its owner, unlike the fades, so the restore can finish after
        // the player has left the menu.
        CoroutineManager.AddCoroutine(restorePurchasesOnAndroidStartup());
    }

    private void showSwitches()
    {
        // The slash means off, so it is active exactly when the setting is false.
        m_sound_slash?.SetActive(!UserdataManager.getSoundOn());
        m_music_slash?.SetActive(!UserdataManager.getMusicOn());
    }

    private void fadeIn() => CoroutineManager.AddCoroutine(EfadeIn(), this);

    private void leave(IEnumerator fade)
    {
        if (!transition_out_in_progress)
        {
            transition_out_in_progress = true;
            CoroutineManager.AddCoroutine(fade, this);
        }
    }

    private IEnumerator EfadeIn() => OverlayFade.InGameTime(m_fade_overlay, 1, 0, FadeTime);

    private IEnumerator EfadeIntoGameScene(string game_scene)
    {
        yield return OverlayFade.InGameTime(m_fade_overlay, 0, 1, FadeTime);
        if (UserdataManager.getSeenTutorial())
        {
            LevelLoader.loadSceneWithLoadingScreen(game_scene);
        }
        else
        {
            // Until the tutorial has been seen, the requested scene is only queued and the
            // tutorial loads in its place; the empty name later picks up that queued choice.
            LevelLoader.queueGameScene(game_scene);
            LevelLoader.loadSceneDirectly("Tutorial");
        }
    }

    private IEnumerator EfadeIntoMenuScene(string menu_scene)
    {
        yield return OverlayFade.InGameTime(m_fade_overlay, 0, 1, FadeTime);
        LevelLoader.loadSceneDirectly(menu_scene);
    }
}
