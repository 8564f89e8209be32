/*
 * Gives three usage verdicts fixed numbers; a value never set reads as Restricted.
 */
namespace Corvane.Platform;

public enum UsageStatus
{
    Restricted = 0,
    Unrestricted = 1,
    ApplicationShouldAbort = 2,
}
