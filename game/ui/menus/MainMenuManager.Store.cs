using System.Collections;
using Corvane.Platform;
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

// Shields and purchases. The purchase routines outlive the menu: what was paid for is awarded wherever the player is by then.
public sealed partial class MainMenuManager
{
    /// <summary>What the next modal to be dismissed does, unless it has a callback of its own.</summary>
    public DismissCall? m_dismissal_callback;

    public delegate void DismissCall();

    public void shieldButtonPressed()
    {
        // The button is still in reach while the menu slides away under the modal that it has just opened.
        if (Scenes.FindAll<ModalMenuBehavior>().Exists(modal => !modal.m_dismissed))
        {
            return;
        }

        if (!UserdataManager.getSeenShieldsInfo())
        {
            spawnShieldInfoModal();
        }
        else if (IAPManager.purchasingAvailable())
        {
            spawnShieldStoreModal();
        }
        else
        {
            IAPManager.showPurchasingUnavailable();
        }
    }

    public void dismissalCallback() => m_dismissal_callback?.Invoke();

    public void purchaseIAP(string identifier)
    {
        Log.Info("purchaseIAP : " + identifier);
        CoroutineManager.AddCoroutine(IAPManager.executePurchase(identifier, () =>
        {
            Log.Info("Purchase callback fired");
            this.OrNull()?.Object.FindDownward<ModalMenuBehavior>()?.dismiss(false);
        }));
    }

    public void removeAds() => CoroutineManager.AddCoroutine(IAPManager.executePurchase(IAPManager.AD_BUYOUT, () =>
    {
        Log.Error("ad buyout purchases callback");
        setForAdBuyout();
    }));

    public void restorePurchases()
    {
        CoroutineManager.AddCoroutine(IAPManager.executeRestorePurchases(restored, false, false));

        void restored()
        {
            Log.Error("restore purchases callback");
            setForAdBuyout();
        }
    }

    private void setForAdBuyout()
    {
        if (remove_ads_root.Exists() && IAPManager.adBuyoutPurchased())
        {
            remove_ads_root.SetActive(false);
        }
    }

    private IEnumerator restorePurchasesOnAndroidStartup()
    {
        if (!UserdataManager.getFirstPurchaseRestorationCompleted())
        {
            // Marked first, so that a restore which fails is not tried at every start.
            UserdataManager.setFirstPurchaseRestorationCompleted();
            yield return new TimeRoutine(1);
            yield return IAPManager.executeRestorePurchases(setForAdBuyout, false, true);
        }
    }

    private void spawnShieldInfoModal()
    {
        openModal(shield_info_prefab, switchToShieldStoreModal);
        transitionScrollOut();
    }

    private void spawnShieldStoreModal()
    {
        openModal(shield_store_prefab, transitionScrollIn);
        transitionScrollOut();
    }

    private void switchToShieldStoreModal()
    {
        if (IAPManager.purchasingAvailable())
        {
            openModal(shield_store_prefab, transitionScrollIn);
        }
        else
        {
            transitionScrollIn();
            IAPManager.showPurchasingUnavailable();
        }
    }

    private void openModal(Template prefab, DismissCall whenDismissed)
    {
        ModalMenuBehavior.Open(prefab, Object);
        m_dismissal_callback = whenDismissed;
    }

    private void transitionScrollOut() => scrollBy(-ModalMenuBehavior.SlideDistance);

    private void transitionScrollIn() => scrollBy(ModalMenuBehavior.SlideDistance);

    private void scrollBy(float pixels) =>
        m_scroll_action_behavior?.addAction(MoveBy(ModalMenuBehavior.SlideTime, Smooth, new(0, pixels, 0)));
}
