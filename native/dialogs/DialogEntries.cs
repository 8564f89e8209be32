/*
 * Exposes dialogs, links, mail and the clipboard as C-callable functions. Texts arrive either as
 * char pointers with a length, converted by Wide, or as CText. Functions with a callback go
 * through Ask, whose lambda gets a Reply that Dialogs or the lambda itself answers, or through
 * Refuse when a desktop build has nothing to offer. The payload passed along must match the
 * callback's signature, even for a refusal.
 */
using System.Text;
using static Tovarin.Native.DialogFailures;

namespace Tovarin.Native;

/// <summary>The entry points of "platform_ui".</summary>
internal static unsafe class DialogEntries
{
    private const int MailAvailabilityUnknown = 2;

    /// <summary>
    /// Both label arrays must hold labelCount entries. The answer is the button's index; with three
    /// labels, any result outside 0 to 2 is answered as 2. No labels at all answers NoButtons.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRPlatformUIShowDialogMultiButton(
        nint service, nint context, nint callback, char* title, int titleLength, char* message, int messageLength,
        char** labels, int labelCount, int* labelLengths) =>
        Ask(context, callback, Fault, reply => Module.Dialogs.Ask(
            reply, Wide(title, titleLength), Wide(message, messageLength),
            [.. Enumerable.Range(0, labelCount).Select(index => Wide(labels[index], labelLengths[index]))]), Payload.Int32);

    /// <summary>
    /// The order yes, no, neutral fixes the answers 0, 1 and 2. An empty label loses its button but
    /// not its number: without a "no", the second button still answers 2.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRPlatformUIShowAlert(
        nint service, nint context, nint callback, char* title, int titleLength, char* message, int messageLength,
        char* yes, int yesLength, char* no, int noLength, char* neutral, int neutralLength, int cancelable) =>
        Ask(context, callback, Fault, reply => Module.Dialogs.Alert(
            reply, Wide(title, titleLength), Wide(message, messageLength),
            [Wide(yes, yesLength), Wide(no, noLength), Wide(neutral, neutralLength)], cancelable != 0), Payload.Int32);

    /// <summary>
    /// Answers 0 for yes and 1 for anything else the sheet returns. The prompt is marked as shown
    /// before it appears, so later calls get RatingExpired however the first one ended.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRPlatformUIShowRatingsDialog(
        nint service, nint context, nint callback, char* title, int titleLength, char* message, int messageLength,
        char* yes, int yesLength, char* no, int noLength) =>
        Ask(context, callback, Fault, reply => Module.Dialogs.AskForRating(
            reply, Wide(title, titleLength), Wide(message, messageLength), Wide(yes, yesLength), Wide(no, noLength)),
            Payload.Int32);

    // Only opening a link tells whether there is a mail program.
    [UnmanagedCallersOnly]
    public static int ZRPlatformUIGetComposeMailAvailabilitySate(nint service) => MailAvailabilityUnknown;

    [UnmanagedCallersOnly]
    public static void ZRPlatformUIShowComposeEmailDialog(
        nint service, nint context, nint callback, CText* to, int toCount, CText* cc, int ccCount, CText* bcc, int bccCount,
        char* subject, int subjectLength, char* body, int bodyLength,
        CText* mimeTypes, CText* fileNames, byte* attachments, int* attachmentLengths, int attachmentCount, int isHtml) =>
        Ask(context, callback, Fault, reply =>
        {
            // A mailto link cannot carry files.
            if (attachmentCount > 0)
            {
                // The return matters: a second answer would be dropped, but the mail program would
                // still open without the files.
                reply.Fail(NotSupported);
                return;
            }

            Module.Dialogs.Compose(reply, new MailDraft(
                Texts(to, toCount), Texts(cc, ccCount), Texts(bcc, bccCount),
                Wide(subject, subjectLength), Wide(body, bodyLength), isHtml != 0));
        }, Payload.Int32);

    /// <summary>
    /// Bytes is named although nothing is sent, because this callback also takes a length and a
    /// pointer.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRPromptForTextInput(
        nint service, nint context, nint callback, char* start, int startLength, char* placeholder, int placeholderLength,
        char* confirm, int confirmLength, char* cancel, int cancelLength) =>
        Refuse(context, callback, NotSupported, Payload.Bytes);

    [UnmanagedCallersOnly]
    public static void ZRPromptForApplicationUpdate(
        nint service, nint context, nint callback, char* title, int titleLength, char* message, int messageLength,
        char* yes, int yesLength, char* no, int noLength, char* later, int laterLength) =>
        Refuse(context, callback, NoUpdate);

    /// <summary>
    /// Uses the browser and answers as soon as the link is handed over. Mail links are turned down
    /// here, and the orientation is not used.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRPlatformUIShowWebView(nint service, nint context, nint callback, CText url, int orientation) =>
        Ask(context, callback, Fault, reply => reply.Finish(Module.Dialogs.Open(url.Value, allowMail: false)));

    [UnmanagedCallersOnly]
    public static void ZRPlatformUIPlayLocalVideo(nint service, nint context, nint callback, CText path, int orientation) =>
        Refuse(context, callback, NotSupported);

    [UnmanagedCallersOnly]
    public static CText ZRGetAppRatingURL(nint service) => Text(() => Module.Options.RatingUrl);

    /// <summary>
    /// There is no callback to carry a failure, so it ends up as a warning. Unlike the web view,
    /// this also takes mailto links.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRLaunchExternalUrl(nint service, CText url) => Run(() =>
    {
        if (Module.Dialogs.Open(url.Value, allowMail: true) is { } failure)
        {
            Module.Host.Warn($"Cannot open {url.Value}: {failure.Message}");
        }
    });

    [UnmanagedCallersOnly]
    public static void ZRCopyStringToClipboard(nint service, nint context, nint callback, char* text, int length) =>
        Ask(context, callback, Fault, reply =>
        {
            // Set before answering, so success is never reported for a text that the clipboard did
            // not take.
            Module.Host.Clipboard = Wide(text, length);
            reply.Succeed();
        });

    /// <summary>
    /// Text is copied in as UTF-16 but comes back as UTF-8 with its length in bytes and no closing
    /// NUL: "é" gives 2. An empty clipboard gives length 0 and a NULL pointer.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRPasteStringFromClipboard(nint service, nint context, nint callback) =>
        Ask(context, callback, Fault, reply => reply.Succeed(bytes: Encoding.UTF8.GetBytes(Module.Host.Clipboard)),
            Payload.Bytes);
}
