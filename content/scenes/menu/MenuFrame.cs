using Tovarin.Game.Quorlith;

namespace Tovarin.Content;

/// <summary>What every menu scene has: a canvas, the white fade, the back key, and the manager that runs them.</summary>
internal sealed class MenuFrame
{
    /// <summary>The fade lies over the modals too, and those are added to the canvas as they open.</summary>
    private const int FadeOrder = 10;

    public MenuFrame(Scene scene, string name, string artSet, string previousScene = "")
    {
        scene.Root("InputManager").Add(new InputManager());
        Root = Canvas.Cover(scene.Root(name)).Object;
        Root.Add(new ArtHold(artSet));
        Root.Add(new BannerAdManager { banner_ad_id = "off" });

        // While the fade hides the screen, a button that does nothing takes the clicks, or the second half of a double click
        // on the last screen would land on this one. Unlike an overlay, it lets the keys through.
        var fade = Canvas.Cover(scene.Root("Fade"), FadeOrder).Object.Fade();
        var guard = fade.Object.Node("Guard", Box.Fill());
        guard.Add(new UiButton { Target = guard.Add(new TouchArea()), Transition = ButtonTransition.None });
        fade.Object.Moving((_, _) => guard.SetActive(fade.Color.A > 0.5f));
        Manager = Root.Add(new MainMenuManager
        {
            m_fade_overlay = fade,
            previous_scene = previousScene,
            shield_info_prefab = ShieldModals.Information,
            shield_store_prefab = ShieldModals.Store,
            powerups_info_modal = BoostModal.Template,
        });
    }

    public SceneObject Root { get; }

    public MainMenuManager Manager { get; }

    /// <summary>A child of the canvas that keeps clear of the notch. A menu has no banner to leave room for.</summary>
    public SceneObject Page() => Root.Node("Page", Box.Fill(0, SafeArea.Notch, 0, SafeArea.Bottom));
}
