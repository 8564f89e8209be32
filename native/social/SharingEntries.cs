/*
 * Stands in for a social network with a local account and a sheet that offers text to copy. Login
 * calls go to Module.SharingAccount, and sharing builds its text here, shows it through Share and
 * replies once a button is reported. What would need the network, such as tokens, photos, scores
 * and app requests, is refused with NotSupported, by callback or by a returned ErrorRecord. The
 * friends list and the extended profile succeed but are empty.
 */
namespace Tovarin.Native;

/// <summary>The entry points of "facebook", but for its app events. Sharing is a sheet that copies the text.</summary>
internal static unsafe class SharingEntries
{
    /// <summary>
    /// Public because FacebookEventEntries reports it too. Id stands below but is a const, so it
    /// already has its value here; a static readonly field would still be null.
    /// </summary>
    public static readonly Failure Fault = Failure.Internal(Id, 8);

    private const string Id = "facebook";
    /// <summary>
    /// Sharing and the question whether a mode is supported both test this number and must agree,
    /// or a mode reported as supported would be refused.
    /// </summary>
    private const int ModeWithNoSheet = 2;
    private static readonly Failure NotLoggedIn = new(Id, 1, "The player has not logged in.");
    private static readonly Failure Cancelled = new(Id, 3, "The sheet was closed.");
    private static readonly Failure NotSupported = new(Id, 5, "A desktop build reaches no social network.");

    [UnmanagedCallersOnly]
    public static void ZRFacebookRegisterAuthenticationStateChangeCallback(nint service, nint context, nint callback) =>
        Run(() => Module.SharingAccount.Listener = (context, callback));

    [UnmanagedCallersOnly]
    public static void ZRFacebookGetLoggedInPerson(nint service, nint context, nint callback) =>
        CollectJson(context, callback, () => Module.SharingAccount.Person);

    [UnmanagedCallersOnly]
    public static void ZRFacebookLogin(nint service, nint context, nint callback, int silent) =>
        Ask(context, callback, Fault, reply => Module.SharingAccount.LogIn(reply));

    [UnmanagedCallersOnly]
    public static void ZRFacebookLogout(nint service) => Run(() => Module.SharingAccount.LogOut());

    /// <summary>
    /// Nothing is fetched: the reply only tells whether the player is logged in, and the listener
    /// is not called.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRFacebookRefreshLoggedInPerson(nint service, nint context, nint callback) =>
        Ask(context, callback, Fault, reply => reply.Finish(Module.SharingAccount.IsLoggedIn ? null : NotLoggedIn));

    [UnmanagedCallersOnly]
    public static void ZRFacebookShareLinkContent(
        nint service, nint context, nint callback, char* title, int titleLength, char* description, int descriptionLength,
        char* quote, int quoteLength, CText link, CText image, int mode) =>
        Ask(context, callback, Fault, reply =>
        {
            // Settled before any text is read, so this mode shows no sheet and leaves the
            // clipboard alone.
            if (mode == ModeWithNoSheet)
            {
                reply.Fail(NotSupported);
                return;
            }

            // A quote speaks for itself; the title only stands in for a missing one.
            var lead = quoteLength > 0 ? Wide(quote, quoteLength) : Wide(title, titleLength);
            // With quote "Hi", title "News", no description and link "L", the lines are "Hi", an
            // empty one and "L", and the shared text is "Hi", a line break and "L". The title is
            // dropped because there is a quote. The image is not used.
            string[] lines = [lead, Wide(description, descriptionLength), link.Value];
            // Empty parts are left out so that they make no blank lines. If all are empty, the
            // sheet is still shown, with empty text.
            Share(reply, string.Join('\n', lines.Where(line => line != "")));
        });

    [UnmanagedCallersOnly]
    public static int ZRFacebookIsShareLinkContentModeSupported(nint service, int mode) => mode == ModeWithNoSheet ? 0 : 1;

    /// <summary>
    /// Gives empty bytes, not an empty JSON list as ZRFacebookGetFriends does, and does not look at
    /// the login.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRFacebookGetMeExtended(nint service, nint context, nint callback) =>
        CollectJson(context, callback, () => []);

    [UnmanagedCallersOnly]
    public static void ZRFacebookGetAccessToken(nint service, nint context, nint callback) =>
        Refuse(context, callback, NotSupported, Payload.Bytes);

    [UnmanagedCallersOnly]
    public static int ZRFacebookHasPermissionBeenDeclined(nint service, int permission) => 0;

    /// <summary>
    /// This call has no callback, so the refusal is the return value; the Android one does the
    /// same.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookSetiOSDialogModePriorities(nint service, int* modes, int count) =>
        ErrorRecord.Return(NotSupported);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookSetAndroidDialogModePriorities(nint service, int* modes, int count) =>
        ErrorRecord.Return(NotSupported);

    [UnmanagedCallersOnly]
    public static void ZRFacebookSendAppRequestFiltered(
        nint service, nint context, nint callback, int filter, char* message, int messageLength, char* data, int dataLength) =>
        Refuse(context, callback, NotSupported);

    [UnmanagedCallersOnly]
    public static void ZRFacebookSendAppRequestToID(
        nint service, nint context, nint callback, CText id, char* message, int messageLength, char* data, int dataLength) =>
        Refuse(context, callback, NotSupported);

    [UnmanagedCallersOnly]
    public static void ZRFacebookSendAppRequestToListOfIDs(
        nint service, nint context, nint callback, CText* ids, int count,
        char* message, int messageLength, char* data, int dataLength) =>
        Refuse(context, callback, NotSupported);

    [UnmanagedCallersOnly]
    public static void ZRFacebookPostScore(nint service, nint context, nint callback, long score) =>
        Refuse(context, callback, NotSupported);

    [UnmanagedCallersOnly]
    public static void ZRFacebookGetScore(nint service, nint context, nint callback) =>
        Refuse(context, callback, NotSupported, Payload.Int64);

    [UnmanagedCallersOnly]
    public static void ZRFacebookDeleteScore(nint service, nint context, nint callback) =>
        Refuse(context, callback, NotSupported);

    /// <summary>
    /// Succeeds whether or not the player is logged in, and asking again changes nothing.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRFacebookGetFriends(nint service, nint context, nint callback, int askAgain) =>
        Ask(context, callback, Fault, reply => reply.Succeed(bytes: Json.EmptyList), Payload.Bytes);

    [UnmanagedCallersOnly]
    public static void ZRFacebookGetPhoto(nint service, nint context, nint callback, CText id, int size) =>
        Refuse(context, callback, NotSupported, Payload.Bytes);

    private static void Share(Reply reply, string text) => Module.Sheets.Show(new ShareSheet(text), reply, Cancelled, button =>
    {
        if (button == Sheet.Accepted)
        {
            // Copied before the reply, so a caller told of success can count on the text having
            // been handed to the clipboard.
            Module.Host.Clipboard = text;
        }

        // Any button but Accepted counts as closing the sheet and fails with Cancelled, unlike the
        // leaderboard sheet, where each button succeeds.
        reply.Finish(button == Sheet.Accepted ? null : Cancelled);
    });
}
