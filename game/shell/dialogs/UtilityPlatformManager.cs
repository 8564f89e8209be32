/*
 * Shows the platform's dialogs without blocking the game. The attempt methods queue a coroutine
 * and return at once, and the execute methods ask the UI service, yield its response and then read
 * the result. Prompts given by localization keys are resolved and passed to
 * executePlatformDialogPromptWithResolvedStrings, which uses answer to turn the pressed button's
 * index into a callback. The update, purchase warning, quit and rating flows call the service
 * themselves and end early when there is none.
 */
using System.Collections;
using Corvane.Platform;
using static Tovarin.Game.LocalizationManager;

namespace Tovarin.Game;

/// <summary>The platform's dialogs, sharing, and facts about the device.</summary>
public static partial class UtilityPlatformManager
{
    /// <summary>
    /// Takes no arguments, because a callback's position in the array already tells which button it
    /// serves.
    /// </summary>
    public delegate void PromptCallback();

    /// <summary>
    /// Looked up anew on each use and possibly null, so the flows copy it into a local once and use
    /// that same service throughout.
    /// </summary>
    private static IUIService? UI => ServiceRegistry.GetService<IUIService>();

    /// <summary>
    /// Returns before the dialog has been answered. With null callbacks the choice is dropped, so
    /// code that depends on it needs the interrogative form.
    /// </summary>
    public static void attemptShowInformativePrompt(string title_loc_key, string body_loc_key, string button_loc_key) =>
        attemptShowInterrogativePrompt(title_loc_key, body_loc_key, [button_loc_key], null);

    /// <param name="callbacks">One for each button, or null when no answer matters.</param>
    public static void attemptShowInterrogativePrompt(
        string title_loc_key, string body_loc_key, string[] button_loc_keys, PromptCallback?[]? callbacks) =>
        CoroutineManager.AddCoroutine(executePlatformDialogPrompt(title_loc_key, body_loc_key, button_loc_keys, callbacks));

    public static void attemptShowInformativePromptWithResolvedStrings(
        string title_string, string body_string, string button_string) =>
        CoroutineManager.AddCoroutine(
            executePlatformDialogPromptWithResolvedStrings(title_string, body_string, [button_string], null));

    public static IEnumerator executePlatformDialogPrompt(
        string title_loc_key, string body_loc_key, string[] button_loc_keys, PromptCallback?[]? callbacks)
    {
        // An iterator's body runs only once it is advanced, so the keys are resolved then, in the
        // language in force at that moment, and not when the enumerator is created.
        yield return executePlatformDialogPromptWithResolvedStrings(
            getResolvedText(title_loc_key),
            getResolvedText(body_loc_key),
            Array.ConvertAll(button_loc_keys, key => getResolvedText(key)),
            callbacks);
    }

    public static IEnumerator executePlatformDialogPromptWithResolvedStrings(
        string title_text, string body_text, string[] button_texts, PromptCallback?[]? callbacks)
    {
        if (Services.Require<IUIService>("Platform UI service not found!") is not { } service)
        {
            yield break;
        }

        var response = service.ShowDialog(title_text, body_text, button_texts);
        yield return response;
        // The error is ruled out first, so that a failed dialog never runs a callback. Value is
        // then used as the index of the pressed button, in the order of button_texts.
        if (response.Error is { } error)
        {
            Log.Error("Dialog error: " + error.Code);
        }
        else if (callbacks is not null)
        {
            answer(callbacks, response.Value);
        }
    }

    public static void showFeatureUnavilablePopup() =>
        attemptShowInformativePrompt("feature_unavailable", "feature_not_available_time", "ok");

    public static void attemptShowQuitConfirmation() => CoroutineManager.AddCoroutine(executeQuitConfirmation());

    public static void attemptShowRatingsDialog() => CoroutineManager.AddCoroutine(executeRatingsDialog());

    public static IEnumerator executeUpdatePrompt()
    {
        if (UI is not { } service)
        {
            yield break;
        }

        // The player's choice is not read here; the game only logs a failure.
        var response = service.PromptForApplicationUpdate(
            getResolvedText("application_update_message_1"),
            getResolvedText("application_update_message_2"),
            getResolvedText("application_update_yes"),
            getResolvedText("application_update_no"),
            getResolvedText("application_update_later"));
        yield return response;
        logFailure("Update prompt error: ", response.Error);
    }

    public static IEnumerator executeIAPWarning()
    {
        if (UI is not { } service)
        {
            yield break;
        }

        var response = service.ShowDialog(
            getResolvedText("iap_warning_title"), getResolvedText("iap_warning_body", getProductName()), [getResolvedText("ok")]);
        yield return response;
        logFailure("IAP warning prompt error: ", response.Error);
    }

    private static IEnumerator executeQuitConfirmation()
    {
        if (UI is not { } service)
        {
            yield break;
        }

        var response = service.ShowDialog(
            getResolvedText("quit_title"), getResolvedText("quit_body"), [getResolvedText("exit"), getResolvedText("cancel")]);
        yield return response;
        // Leaving here on an error keeps a failed dialog from being taken as a choice to exit.
        if (response.Error is not null)
        {
            Log.Info("Error in response");
            yield break;
        }

        Log.Info("Choice is made " + response.Value);
        // Zero is "exit" because it stands first in the button array above. Changing the order
        // there without changing this number would make "cancel" close the game.
        if (response.Value == 0)
        {
            CorvaneApplication.Exit();
        }
    }

    private static IEnumerator executeRatingsDialog()
    {
        if (UI is not { } service)
        {
            yield break;
        }

        var response = service.ShowRatingsDialog(
            getResolvedText("rating_title"), getResolvedText("rating_body"),
            getResolvedText("rating_yes_text"), getResolvedText("rating_no_text"));
        yield return response;
        logFailure("Ratings dialog error: ", response.Error);
        // The event is sent whichever button was pressed, since the answer is not looked at. Only
        // an error holds it back.
        if (response.Error is null)
        {
            AnalyticsManager.sendRatingPromptEvent();
        }
    }

    /// <summary>
    /// Runs the callback at the button's index. With two buttons and one callback, pressing the
    /// second gives index 1, which is not below the length of 1, so it is logged instead of
    /// throwing. A null entry is logged as an error too, so a button that should do nothing quietly
    /// needs an empty callback.
    /// </summary>
    private static void answer(PromptCallback?[] callbacks, int index)
    {
        if (index < 0 || index >= callbacks.Length)
        {
            Log.Error("Insufficient callbacks provided for button index " + index);
        }
        else if (callbacks[index] is { } callback)
        {
            callback();
        }
        else
        {
            Log.Error("Callbacks is null for button index " + index);
        }
    }

    /// <summary>
    /// A null error means success and logs nothing. Callers must have yielded the response before
    /// they pass its Error.
    /// </summary>
    private static void logFailure(string prefix, PlatformError<UIResponseCode>? error)
    {
        if (error is not null)
        {
            Log.Error(prefix + error.Code);
        }
    }
}
