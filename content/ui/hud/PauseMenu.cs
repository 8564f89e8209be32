/*
 * Builds the pause menu as a modal with three buttons, which ask for the HUDRelay only when
 * pressed, as it is created after the menu.
 */
using Tovarin.Game;

namespace Tovarin.Content;

internal static class PauseMenu
{
    public static ModalMenuBehavior Build(SceneObject canvas, Func<HUDRelay> hud)
    {
        var root = canvas.Child("PauseMenu");
        var page = root.ModalPanel("paused", 1020).Column("Page", Box.Fill(0, 104, 0, 0), spacing: 28);
        var lesser = Box.Center(620, 124);
        page.Picture("ui/figures/resting", Box.Center(Panels.InnerWidth, 330));
        page.MainButton("Resume", "resume", Box.Center(620, 160), () => hud().resumeButtonPressed(), "play");
        page.SecondaryButton("More shields", "more_shields", lesser, () => hud().pauseMenuShieldButtonPressed(), "plus");
        page.SecondaryButton("Quit", "main_menu", lesser, () => hud().quitFromPauseMenu(), "home");

        // ModalPanel puts the behaviour on the root but returns the panel, so it is fetched from
        // the root here.
        var modal = root.Get<ModalMenuBehavior>();
        modal.persistent = true;
        return modal;
    }
}
