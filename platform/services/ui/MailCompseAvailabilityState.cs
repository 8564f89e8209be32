/*
 * Tells whether mail can be composed, cast unchecked from the integer that the native query
 * returns.
 */
namespace Corvane.Platform.UI;

public enum MailCompseAvailabilityState
{
    Invalid = -1,
    Available = 0,
    Unavailable = 1,
    Uknown = 2,
}
