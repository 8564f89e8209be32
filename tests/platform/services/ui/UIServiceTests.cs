/*
 * Checks how UIService hands texts, arrays and attachments to scripted native entries and how it
 * reads their answers. Most texts travel as UTF-16 pointers with a separate length, recorded by
 * Wide as text:length, while URLs and paths are read by Text without one. The first two tests look
 * closely at the memory layout of dialog labels and mail attachments; the last sends each
 * operation's values through and compares the results. Scripts with several answers take them from
 * queues or a counter, so call order matters there.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Services.Ui;

public sealed unsafe class UIServiceTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void A_dialog_counts_its_texts_in_utf16_code_units()
    {
        On(ZRPlatformUIShowDialogMultiButton, (nint _, nint context, nint callback, char* title, int titleLength,
            char* message, int messageLength, char** labels, int count, int* lengths) =>
        {
            Seen.AddRange(Wide(title, titleLength), Wide(message, messageLength));
            // Runs one step past the last label on purpose: the extra slot must hold a null
            // pointer that ends the array. That step also rereads the first label without its
            // length, which works only if the text ends in a null character.
            for (var i = 0; i <= count; i++)
            {
                Seen.Add(i < count ? Wide(labels[i], lengths[i]) : $"{(nint)labels[i]} {new string(labels[0])}");
            }

            ((delegate* unmanaged<nint, nint, int, void>)callback)(context, 0, 2);
        });

        var response = new UIService(ServicePointer).ShowDialog("a😀", null, ["Да", null, "😀"]);

        // The emoji takes two UTF-16 code units, so "a😀" counts 3. A null message or label is a
        // null pointer of length 0 and keeps its place among the labels.
        Assert.Equal(["a😀:3", "NULL:0", "Да:2", "NULL:0", "😀:2", "0 Да"], Seen);
        Assert.Equal(2, response.Value);
    }

    [IsolatedFact]
    public void Attachments_travel_in_one_array_with_their_lengths()
    {
        // The attachment bytes are joined in one block and split again by the lengths: [1] and [2,
        // 3] arrive as 010203 with 1+2. The span of 3 fits just that mail, and the null check
        // keeps the mail without attachments from being read.
        On(ZRPlatformUIShowComposeEmailDialog, (nint _, nint _, nint _, nint* to, int toCount, nint* cc, int ccCount, nint* bcc,
            int bccCount, char* subject, int subjectLength, char* body, int bodyLength, nint* mimes, nint* names, byte* data,
            int* lengths, int count, int html) => Seen.Add(
                $"{Texts(to)}{toCount} {Texts(cc)}{ccCount} {Texts(bcc)}{bccCount} {Wide(subject, subjectLength)} "
                + $"{Wide(body, bodyLength)} {Texts(mimes)} {Texts(names)} {count} {html} "
                + (data is null
                    ? $"{(nint)lengths}"
                    : $"{Convert.ToHexString(new Span<byte>(data, 3))} {lengths[0]}+{lengths[1]}")));
        var ui = new UIService(ServicePointer);

        ui.ShowComposeEmailDialog(new());
        ui.ShowComposeEmailDialog(new()
        {
            m_recipients = ["a", "b"],
            m_bccRecipients = ["c"],
            m_subject = "Hi",
            m_body = "you",
            m_isBodyHtml = true,
            m_attachments =
                [new() { Filename = "f", Mime = "x", Data = [1] }, new() { Filename = "g", Mime = "y", Data = [2, 3] }],
        });

        // Empty recipient lists arrive as empty arrays, whereas missing attachments arrive as null
        // pointers for types, names, data and lengths.
        Assert.Equal(
            ["[]0 []0 []0 NULL:0 NULL:0 NULL NULL 0 0 0", "[a,b]2 []0 [c]1 Hi:2 you:3 [x,y] [f,g] 2 1 010203 1+2"],
            Seen);
    }

    // Each answer differs from the others, so an answer read from the wrong place or in the wrong form shows.
    [IsolatedFact]
    public void Each_operation_sends_its_own_texts_and_reads_its_own_answer()
    {
        On(ZRPlatformUIShowRatingsDialog, (nint _, nint context, nint callback, char* title, int titleLength, char* message,
            int messageLength, char* yes, int yesLength, char* no, int noLength) =>
        {
            Seen.Add($"rating {Wide(title, titleLength)} {Wide(message, messageLength)} {Wide(yes, yesLength)} "
                + Wide(no, noLength));
            AnswerInt(callback, context, 0, 1);
        });
        On(ZRPlatformUIGetComposeMailAvailabilitySate, (void* _) => 2);
        // Counts the alerts, so the three overloads get 0, 1 and 2 in turn, read as Yes, No and
        // Neutral. The shorter overloads must send their missing buttons as null with length 0.
        var alerts = 0;
        On(ZRPlatformUIShowAlert, (nint _, nint context, nint callback, char* title, int titleLength, char* message,
            int messageLength, char* yes, int yesLength, char* no, int noLength, char* neutral, int neutralLength,
            int cancelable) =>
        {
            Seen.Add($"alert {Wide(title, titleLength)} {Wide(message, messageLength)} {Wide(yes, yesLength)} "
                + $"{Wide(no, noLength)} {Wide(neutral, neutralLength)} {cancelable}");
            AnswerInt(callback, context, 0, alerts++);
        });
        // Declares just the leading parameters it needs. The recipients choose the answer: an
        // empty list gets error 4, read as MailNotConfigured, and any other gets 1, read as Saved.
        On(ZRPlatformUIShowComposeEmailDialog, (nint _, nint context, nint callback, nint* to) =>
            AnswerInt(callback, context, Texts(to) == "[]" ? Error(4) : 0, 1));
        On(ZRPlatformUIShowDialogMultiButton, (nint _, nint context, nint callback, char* title) =>
            AnswerInt(callback, context, 0, 2));
        // An empty prompt answer gives a null Value, unlike an empty clipboard answer below, which
        // stays an empty text.
        var prompts = new Queue<string>(["", "Ниндзя"]);
        On(ZRPromptForTextInput, (nint _, nint context, nint callback, char* start, int startLength, char* hint,
            int hintLength, char* confirm, int confirmLength, char* cancel, int cancelLength) =>
        {
            Seen.Add($"prompt {Wide(start, startLength)} {Wide(hint, hintLength)} {Wide(confirm, confirmLength)} "
                + Wide(cancel, cancelLength));
            AnswerBytes(callback, context, 0, prompts.Dequeue());
        });
        On(ZRPromptForApplicationUpdate, (nint _, nint context, nint callback, char* title, int titleLength, char* message,
            int messageLength, char* yes, int yesLength, char* no, int noLength, char* later, int laterLength) =>
        {
            Seen.Add($"update {Wide(title, titleLength)} {Wide(message, messageLength)} {Wide(yes, yesLength)} "
                + $"{Wide(no, noLength)} {Wide(later, laterLength)}");
            AnswerNone(callback, context, Error(5));
        });
        On(ZRPlatformUIShowWebView, (void* _, nint context, nint callback, nint url, int orientation) =>
        {
            Seen.Add($"web {Text(url)} {orientation}");
            AnswerNone(callback, context, Error(10));
        });
        On(ZRPlatformUIPlayLocalVideo, (void* _, nint context, nint callback, nint path, int orientation) =>
        {
            Seen.Add($"video {Text(path)} {orientation}");
            AnswerNone(callback, context, 0);
        });
        // The second answer is a null pointer, which must come back as a null URL.
        var urls = new Queue<nint>([Allocate("market://rate"), 0]);
        On(ZRGetAppRatingURL, (void* _) => urls.Dequeue());
        On(ZRLaunchExternalUrl, (nint _, byte* url) => Seen.Add($"launch {Text((nint)url)}"));
        // The length again counts UTF-16 code units: "ü😀" is 1 + 2 = 3.
        On(ZRCopyStringToClipboard, (nint _, nint context, nint callback, char* text, int length) =>
        {
            Seen.Add($"copy {Wide(text, length)}");
            AnswerNone(callback, context, 0);
        });
        // The empty text comes first and must be returned as it is, not turned into null.
        var pasted = new Queue<string>(["", "x😀"]);
        On(ZRPasteStringFromClipboard, (void* _, nint context, nint callback) =>
            AnswerBytes(callback, context, 0, pasted.Dequeue()));
        var ui = new UIService(ServicePointer);

        // Calls run from top to bottom, and the queues and the alert counter rely on that order. A
        // missing text is written as the word null, while a bare null in the expected list means
        // that the call reported no error.
        var results = new object?[]
        {
            ui.ShowRatingsDialog("t", "m", "y", "n").Value,
            ui.GetComposeMailAvailabilityState(),
            ui.ShowAlert("a", "b", "c", true).Value,
            ui.ShowAlert("a", "b", "c", "d", false).Value,
            ui.ShowAlert("a", "b", "c", "d", "e", true).Value,
            ui.ShowComposeEmailDialog(new() { m_recipients = ["me"] }).Value,
            ui.ShowComposeEmailDialog(new()).Error?.Code,
            ui.ShowDialog("t", "m", ["a", "b", "c"]).Value,
            ui.PromptForTextInput("s", "p", "ok", "no").Value ?? "null",
            ui.PromptForTextInput(null, "", "ok", "no").Value,
            ui.PromptForApplicationUpdate("t", "m", "y", "n", "l").Error?.Code,
            ui.ShowWebView("https://a", WebViewOrientation.Landscape).Error?.Code,
            ui.PlayLocalVideo("clip", LocalVideoOrientation.Landscape).Error,
            ui.GetAppRatingURL(),
            ui.GetAppRatingURL() ?? "null",
            ui.CopyStringToClipboard("ü😀").Error,
            ui.PasteStringFromClipboard().Value,
            ui.PasteStringFromClipboard().Value,
        };
        // These return nothing to compare, so their only trace is in Seen, where they come last.
        ui.LaunchExternalUrl("https://b");
        ui.LaunchExternalUrl(null);

        // The null start text shows as NULL:0 and the empty hint as :0, so the two must stay
        // distinct on the way. Operations whose scripts record nothing, such as ShowDialog and the
        // paste calls, are checked only through their results.
        Assert.Equal(
        [
            "rating t:1 m:1 y:1 n:1", "alert a:1 b:1 c:1 NULL:0 NULL:0 1", "alert a:1 b:1 c:1 d:1 NULL:0 0",
            "alert a:1 b:1 c:1 d:1 e:1 1", "prompt s:1 p:1 ok:2 no:2", "prompt NULL:0 :0 ok:2 no:2",
            "update t:1 m:1 y:1 n:1 l:1", "web https://a 1", "video clip 1", "copy ü😀:3", "launch https://b", "launch NULL",
        ],
            Seen);
        Assert.Equal(
            [
                AlertResponse.No, MailCompseAvailabilityState.Uknown, AlertResponse.Yes, AlertResponse.No,
                AlertResponse.Neutral, MailComposeResult.Saved, UIResponseCode.MailNotConfigured, 2, "null", "Ниндзя",
                UIResponseCode.NoApplicationUpdateAvailable, UIResponseCode.NoInternetConnection, null, "market://rate",
                "null", null, "", "x😀",
            ],
            results);
    }
}
