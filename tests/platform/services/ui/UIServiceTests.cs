using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests;

public sealed unsafe class UIServiceTests : ScriptedModuleTest
{
    private readonly List<string> _seen = [];

    [IsolatedFact]
    public void A_dialog_counts_its_texts_in_utf16_code_units()
    {
        On(ZRPlatformUIShowDialogMultiButton, (nint _, nint context, nint callback, char* title, int titleLength,
            char* message, int messageLength, char** labels, int count, int* lengths) =>
        {
            _seen.AddRange(Wide(title, titleLength), Wide(message, messageLength));
            for (var i = 0; i <= count; i++)
            {
                _seen.Add(i < count ? Wide(labels[i], lengths[i]) : $"{(nint)labels[i]} {new string(labels[0])}");
            }

            ((delegate* unmanaged<nint, nint, int, void>)callback)(context, 0, 2);
        });

        var response = new UIService(ServicePointer).ShowDialog("a😀", null, ["Да", null, "😀"]);

        Assert.Equal(["a😀:3", "NULL:0", "Да:2", "NULL:0", "😀:2", "0 Да"], _seen);
        Assert.Equal(2, response.Value);
    }

    [IsolatedFact]
    public void Attachments_travel_in_one_array_with_their_lengths()
    {
        On(ZRPlatformUIShowComposeEmailDialog, (nint _, nint _, nint _, nint* to, int toCount, nint* cc, int ccCount, nint* bcc,
            int bccCount, char* subject, int subjectLength, char* body, int bodyLength, nint* mimes, nint* names, byte* data,
            int* lengths, int count, int html) => _seen.Add(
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

        Assert.Equal(
            ["[]0 []0 []0 NULL:0 NULL:0 NULL NULL 0 0 0", "[a,b]2 []0 [c]1 Hi:2 you:3 [x,y] [f,g] 2 1 010203 1+2"],
            _seen);
    }
}
