using Tovarin.Game;

namespace Tovarin.Content;

internal static class PauseMenu
{
    public static ModalMenuBehavior Build(SceneObject canvas, Func<HUDRelay> hud)
    {
        var root = canvas.Child("PauseMenu");
        var page = root.ModalPanel("paused", 1020).Column("Page", Box.Fill(0, 104, 0, 0), spacing: 28);
        page.Picture("ui/figures/resting", Box.Center(Panels.InnerWidth, 330));
        page.MainButton("Resume", "resume", Box.Center(620, 160), () => hud().resumeButtonPressed(), "play");
        page.SecondaryButton("More shields", "more_shields", Box.Center(620, 124), () => hud().pauseMenuShieldButtonPressed(), "plus");
        page.SecondaryButton("Quit", "main_menu", Box.Center(620, 124), () => hud().quitFromPauseMenu(), "home");

        var modal = root.Get<ModalMenuBehavior>();
        modal.persistent = true;
        return modal;
    }

    /// <summary>The pause menu can be waiting behind the store, from where its eaves would stick out.</summary>
    public static void FadeUnder(SceneObject modals, SceneObject menu) => menu.Moving((_, _) =>
    {
        var hidden = modals.Children is [.., var top] && top.Find<ModalMenuBehavior>() is { m_dismissed: false };
        menu.Rect!.Opacity = Blend.Clamp(menu.Rect.Opacity + (hidden ? -8 : 8) * Clock.UnscaledDelta);
    });
}
