/*
 * Turns the calls of IUIService into calls of native entry points through helpers inherited from
 * NativeService. Request starts work whose outcome arrives in a ServiceResponse, with a callback
 * kind and a converter where there is a value to deliver. Ask and AskText return their answer
 * directly, and Send returns nothing. Most text goes through Counted, but a URL or a path is
 * passed as it is.
 */
using static Corvane.Platform.Argument;

namespace Corvane.Platform.UI;

/// <inheritdoc cref="IUIService"/>
public sealed class UIService(nint nativeServicePtr) : NativeService<UIResponseCode>(nativeServicePtr), IUIService
{
    public static string ServiceId => "platform_ui";

    public ServiceResponse<UIResponseCode, AlertResponse> ShowRatingsDialog(
        string? title, string? message, string? yesText, string? noText) =>
        RequestAnswer(ZRPlatformUIShowRatingsDialog, Counted(title), Counted(message), Counted(yesText), Counted(noText));

    /// <summary>
    /// Answers directly instead of through a ServiceResponse. The cast is unchecked, so a number
    /// that the enum does not name comes through as it is.
    /// </summary>
    public MailCompseAvailabilityState GetComposeMailAvailabilityState() =>
        (MailCompseAvailabilityState)Ask<int>(ZRPlatformUIGetComposeMailAvailabilitySate);

    public ServiceResponse<UIResponseCode, MailComposeResult> ShowComposeEmailDialog(ComposeEmailParams composeEmailParams)
    {
        var mail = composeEmailParams;
        // With no attachments this is null, so each files?. chain below gives null instead of an
        // empty array, while the count still goes out as 0.
        var files = mail.m_attachments.Count > 0 ? mail.m_attachments : null;
        // The four file arrays walk the same list in the same order, so one index means one file
        // in the types, names and lengths. The bytes of all files are joined, and the lengths tell
        // them apart: files of 3 and 5 bytes give 8 bytes and the lengths 3 and 5.
        return Request(
            ZRPlatformUIShowComposeEmailDialog, Callbacks.Int32Response, result => (MailComposeResult)result,
            mail.m_recipients.ToArray(), mail.m_recipients.Count,
            mail.m_ccRecipients.ToArray(), mail.m_ccRecipients.Count,
            mail.m_bccRecipients.ToArray(), mail.m_bccRecipients.Count,
            Counted(mail.m_subject), Counted(mail.m_body),
            files?.Select(file => file.Mime).ToArray(),
            files?.Select(file => file.Filename).ToArray(),
            Numbers(files?.SelectMany(file => file.Data).ToArray()),
            Numbers(files?.Select(file => file.Data.Count).ToArray()),
            mail.m_attachments.Count, mail.m_isBodyHtml);
    }

    /// <summary>
    /// A button that the caller does not offer is passed as a null label.
    /// </summary>
    public ServiceResponse<UIResponseCode, AlertResponse> ShowAlert(
        string? title, string? message, string? yesButton, bool cancelable) =>
        ShowAlert(title, message, yesButton, null, null, cancelable);

    public ServiceResponse<UIResponseCode, AlertResponse> ShowAlert(
        string? title, string? message, string? yesButton, string? noButton, bool cancelable) =>
        ShowAlert(title, message, yesButton, noButton, null, cancelable);

    /// <summary>
    /// The shorter overloads end here, so a change to how an alert is requested belongs in this
    /// one.
    /// </summary>
    public ServiceResponse<UIResponseCode, AlertResponse> ShowAlert(
        string? title, string? message, string? yesButton, string? noButton, string? neutralButton, bool cancelable) =>
        RequestAnswer(
            ZRPlatformUIShowAlert,
            Counted(title), Counted(message), Counted(yesButton), Counted(noButton), Counted(neutralButton), cancelable);

    /// <summary>
    /// The converter hands the number on unchanged, so it refers to buttonLabels in the caller's
    /// order.
    /// </summary>
    public ServiceResponse<UIResponseCode, int> ShowDialog(string? title, string? message, string?[] buttonLabels) =>
        Request(
            ZRPlatformUIShowDialogMultiButton, Callbacks.Int32Response, index => index,
            Counted(title), Counted(message), Labels(buttonLabels));

    /// <summary>
    /// A null from ToText is kept, so that the caller can tell that nothing was typed.
    /// </summary>
    public ServiceResponse<UIResponseCode, string?> PromptForTextInput(
        string? startingText, string? placeholderText, string? confirmButton, string? cancelButton) =>
        Request(
            ZRPromptForTextInput, Callbacks.BytesResponse, input => input.ToText(),
            Counted(startingText), Counted(placeholderText), Counted(confirmButton), Counted(cancelButton));

    public ServiceResponse<UIResponseCode> PromptForApplicationUpdate(
        string? title, string? message, string? yesText, string? noText, string? laterText) =>
        Request(
            ZRPromptForApplicationUpdate,
            Counted(title), Counted(message), Counted(yesText), Counted(noText), Counted(laterText));

    public ServiceResponse<UIResponseCode> ShowWebView(string? url, WebViewOrientation orientation) =>
        Request(ZRPlatformUIShowWebView, url, (int)orientation);

    public ServiceResponse<UIResponseCode> PlayLocalVideo(string? path, LocalVideoOrientation orientation) =>
        Request(ZRPlatformUIPlayLocalVideo, path, (int)orientation);

    public string? GetAppRatingURL() => AskText(ZRGetAppRatingURL);

    public void LaunchExternalUrl(string? url) => Send(ZRLaunchExternalUrl, url);

    public ServiceResponse<UIResponseCode> CopyStringToClipboard(string? text) => Request(ZRCopyStringToClipboard, Counted(text));

    /// <summary>
    /// The response promises a string that is not null, so missing text becomes an empty one,
    /// unlike in PromptForTextInput.
    /// </summary>
    public ServiceResponse<UIResponseCode, string> PasteStringFromClipboard() =>
        Request(ZRPasteStringFromClipboard, Callbacks.BytesResponse, pasted => pasted.ToText() ?? "");

    /// <summary>
    /// Shared by the ratings dialog and the alerts, which both report the pressed button as a
    /// number: 0 becomes Yes, 1 No and 2 Neutral.
    /// </summary>
    private ServiceResponse<UIResponseCode, AlertResponse> RequestAnswer(
        EntryPoint entry, params ReadOnlySpan<Argument> arguments) =>
        Request(entry, Callbacks.Int32Response, button => (AlertResponse)button, arguments);
}
