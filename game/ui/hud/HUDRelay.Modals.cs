using System.Collections;
using Corvane.Platform;

namespace Tovarin.Game;

// The shield button, and the modals that the HUD spawns: shield information, store and boost information.
public sealed partial class HUDRelay
{
    private bool shield_activation_queued;
    private ModalMenuBehavior? m_shieldstore_modal;
    private BoostInfoModalMenuBehavior? m_powerup_modal;
    private UiButton m_shield_button = null!;

    // Raising the last shield turns the button, where it stands, into the way to the store.
    private enum ShieldButtonUse
    {
        None,
        Raise,
        Store,
    }

    public void firstRun()
    {
        showModalOverlay();
        pauseGame();
        spawnShieldInfoModal();
    }

    public void shieldButtonPressed()
    {
        // The button is still in reach while it slides away, but by then it is too late for a shield.
        if (m_ninja.isFalling() || m_level_manager.m_paused)
        {
            return;
        }

        Log.Info("shieldButtonPressed");
        shield_activation_queued = false;
        if (m_ninja.m_shielded)
        {
            if (m_level_manager.available_shields != 0)
            {
                return;
            }

            Log.Info("shielded, but count is 0");
        }
        else
        {
            Log.Info("not shielded");
            if (m_level_manager.activatePurchasedShield())
            {
                return;
            }

            Log.Info("insufficient quantity to activate");
            shield_activation_queued = true;
        }

        showModalOverlay();
        pauseGame();
        if (IAPManager.purchasingAvailable())
        {
            Log.Info("Opening the store");
            spawnShieldStoreModal();
        }
        else
        {
            Log.Info("Showing unavailable");
            IAPManager.showPurchasingUnavailable();
            openPauseModal();
        }
    }

    /// <summary>What a press on the shield button would do now, so that the second click of a double one cannot do another thing.</summary>
    private ShieldButtonUse shieldButtonUse() =>
        m_ninja.isFalling() || m_level_manager.m_paused ? ShieldButtonUse.None
        : m_ninja.m_shielded ? m_level_manager.available_shields != 0 ? ShieldButtonUse.None : ShieldButtonUse.Store
        : m_level_manager.available_shields > 0 ? ShieldButtonUse.Raise : ShieldButtonUse.Store;

    public void pauseMenuShieldButtonPressed()
    {
        if (IAPManager.purchasingAvailable())
        {
            openShieldStore();
            closePauseModal();
        }
        else
        {
            IAPManager.showPurchasingUnavailable();
        }
    }

    public void openShieldStore() => spawnShieldStoreModal();

    // Not tied to the HUD: a purchase has to be awarded even if the run is over by then.
    public void purchaseIAP(string identifier) =>
        CoroutineManager.AddCoroutine(IAPManager.executePurchase(identifier, closeShieldStoreIfOpen));

    public void showPowerupInfo(string open_details_for_enemy)
    {
        if (!m_powerup_modal.Exists())
        {
            spawnPowerupInfoModal();
            CoroutineManager.AddCoroutine(showDetailsOnceIn(m_powerup_modal!, open_details_for_enemy), m_powerup_modal!);
        }
    }

    private static IEnumerator showDetailsOnceIn(BoostInfoModalMenuBehavior modal, string enemy)
    {
        yield return new TimeRoutine(0.5f);
        if (enemy != "")
        {
            modal.showBoostInfo(enemy);
        }
    }

    private void spawnPowerupInfoModal()
    {
        m_powerup_modal = powerup_display_prefab.Instantiate(modal_spawn_transform).Get<BoostInfoModalMenuBehavior>();
        m_powerup_modal.enter();
    }

    private void spawnShieldStoreModal() =>
        m_shieldstore_modal = ModalMenuBehavior.Open(shield_store_prefab, modal_spawn_transform);

    private void closeShieldStoreIfOpen() => m_shieldstore_modal.OrNull()?.dismiss(false);

    private void spawnShieldInfoModal()
    {
        var modal = ModalMenuBehavior.Open(shield_info_prefab, modal_spawn_transform);
        modal.setFirstRunBehavior(play, goToStore);

        void play()
        {
            unpauseGame();
            hideModalOverlay();
        }

        void goToStore()
        {
            modal.dismiss(false);
            if (IAPManager.purchasingAvailable())
            {
                spawnShieldStoreModal();
            }
            else
            {
                showModalOverlay();
                pauseGame();
                IAPManager.showPurchasingUnavailable();
            }
        }
    }
}
