/*
 * Tells how the mail composer was closed, cast from the integer in the response.
 */
namespace Corvane.Platform.UI;

public enum MailComposeResult
{
    Invalid = -1,
    Cancelled = 0,
    Saved = 1,
    Sent = 2,
}
