namespace Corvane.Platform.UI;

/// <summary>
/// The device's own dialogs and screens. A response completes when its screen has closed, or could not be shown.
/// </summary>
public interface IUIService
{
    ServiceResponse<UIResponseCode, AlertResponse> ShowRatingsDialog(
        string? title, string? message, string? yesText, string? noText);

    MailCompseAvailabilityState GetComposeMailAvailabilityState();

    ServiceResponse<UIResponseCode, MailComposeResult> ShowComposeEmailDialog(ComposeEmailParams composeEmailParams);

    ServiceResponse<UIResponseCode, AlertResponse> ShowAlert(
        string? title, string? message, string? yesButton, bool cancelable);

    ServiceResponse<UIResponseCode, AlertResponse> ShowAlert(
        string? title, string? message, string? yesButton, string? noButton, bool cancelable);

    ServiceResponse<UIResponseCode, AlertResponse> ShowAlert(
        string? title, string? message, string? yesButton, string? noButton, string? neutralButton, bool cancelable);

    /// <summary>The value is the index of the label that was pressed.</summary>
    ServiceResponse<UIResponseCode, int> ShowDialog(string? title, string? message, string?[] buttonLabels);

    /// <summary>The value is null when nothing was typed.</summary>
    ServiceResponse<UIResponseCode, string?> PromptForTextInput(
        string? startingText, string? placeholderText, string? confirmButton, string? cancelButton);

    ServiceResponse<UIResponseCode> PromptForApplicationUpdate(
        string? title, string? message, string? yesText, string? noText, string? laterText);

    ServiceResponse<UIResponseCode> ShowWebView(string? url, WebViewOrientation orientation);

    ServiceResponse<UIResponseCode> PlayLocalVideo(string? path, LocalVideoOrientation orientation);

    string? GetAppRatingURL();

    void LaunchExternalUrl(string? url);

    ServiceResponse<UIResponseCode> CopyStringToClipboard(string? text);

    ServiceResponse<UIResponseCode, string> PasteStringFromClipboard();
}
