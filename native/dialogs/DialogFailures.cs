/*
 * Holds the shared failures that Dialogs and its entry points answer with, all under one domain.
 */
namespace Tovarin.Native;

/// <summary>The failures of "platform_ui".</summary>
internal static class DialogFailures
{
    public static readonly Failure Cancelled = new(Domain, 1, "The dialog was closed without an answer.");
    public static readonly Failure RatingExpired = new(Domain, 3, "The rating prompt shows only once.");
    public static readonly Failure NoMail = new(Domain, 4, "No mail program took the message.");
    public static readonly Failure NoUpdate = new(Domain, 5, "A desktop build does not look for updates.");
    public static readonly Failure NotSupported = new(Domain, 7, "A desktop build cannot do this.");
    public static readonly Failure NoButtons = new(Domain, 8, "A dialog needs a button.");
    /// <summary>
    /// Has the same code as NoButtons, so only the message tells the two apart.
    /// </summary>
    public static readonly Failure BadLink = new(Domain, 8, "Only web links are opened.");
    public static readonly Failure Fault = Failure.Internal(Domain, 11);
    public static readonly Failure NoBrowser = new(Domain, 12, "No browser took the link.");

    /// <summary>
    /// Must stay a const: static fields are set in textual order, so a readonly field down here
    /// would still be null when the failures above are built.
    /// </summary>
    private const string Domain = "platform_ui";
}
