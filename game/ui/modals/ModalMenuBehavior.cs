using Tovarin.Game.Actions;
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>A panel that slides in, and on its way out hands control back to whoever opened it.</summary>
public sealed class ModalMenuBehavior : ActionActor
{
    /// <summary>How far a panel travels, in pixels, to be out of sight.</summary>
    public const float SlideDistance = 2500;

    public const float SlideTime = 0.35f;

    private readonly ControlLock _controls = new();

    public UiButton? m_shield_button;
    public CallbackAction.ActionCallback? m_dismissal_callback;
    public CallbackAction.ActionCallback? m_jump_to_store_callback;

    /// <summary>It is placed in the scene, and can be dismissed again and again.</summary>
    public bool persistent;

    public bool m_dismissed;

    /// <summary>Builds a modal from its template and slides it in.</summary>
    public static ModalMenuBehavior Open(Template prefab, SceneObject parent)
    {
        var modal = prefab.Instantiate(parent).Get<ModalMenuBehavior>();
        modal.enter();
        return modal;
    }

    public override void startActionsExternally() => startActions();

    public void enter()
    {
        _controls.Release();
        startActions();
        addAction(MoveTo(SlideTime, Smooth, HUDRelay.getRootPosition()));
    }

    /// <param name="persist">Keeps the panel once it has slid out.</param>
    public void dismiss(bool persist)
    {
        if (m_dismissed && !persistent)
        {
            return;
        }

        m_dismissed = true;
        slideOut();
        if (!persist)
        {
            addAction(DestroyOwner());
        }

        handBack(persist);
    }

    public void dismissWithCallback(CallbackAction.ActionCallback callback)
    {
        slideOut();
        addAction(Call(callback));
    }

    public void setFirstRunBehavior(
        CallbackAction.ActionCallback dismissal_callback, CallbackAction.ActionCallback jump_to_store_callback) =>
        (m_dismissal_callback, m_jump_to_store_callback) = (dismissal_callback, jump_to_store_callback);

    public void shieldButtonPressed()
    {
        if (Scenes.Find<LevelManager>() is null)
        {
            dismiss(false);
            return;
        }

        m_dismissal_callback = () => Scenes.Find<HUDRelay>()?.openPauseMenu();
        m_jump_to_store_callback?.Invoke();
    }

    public void purchaseIAP(string identifier)
    {
        if (Scenes.Find<MainMenuManager>() is { } menu)
        {
            menu.purchaseIAP(identifier);
        }
        else
        {
            Scenes.Find<HUDRelay>()?.purchaseIAP(identifier);
        }
    }

    // Starting here would drop the slide that enter() has already queued.
    protected override void OnStart()
    {
    }

    private void slideOut()
    {
        _controls.Lock(Object);
        addAction(MoveBy(SlideTime, Smooth, new(0, -SlideDistance, 0)));
    }

    private void handBack(bool persist)
    {
        if (m_dismissal_callback is not null)
        {
            m_dismissal_callback();
        }
        else if (Scenes.Find<MainMenuManager>() is { } menu)
        {
            menu.dismissalCallback();
        }
        else if (!persist && Scenes.Find<HUDRelay>() is { } hud)
        {
            if (hud.m_hudstate == HUDRelay.HUDState.Gameover)
            {
                hud.restoreGameOverModal();
            }
            else
            {
                hud.openPauseMenu();
            }
        }
    }
}
