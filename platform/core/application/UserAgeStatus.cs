/*
 * Gives three age answers fixed numbers; a value never set reads as NotRecorded.
 */
namespace Corvane.Platform;

public enum UserAgeStatus
{
    NotRecorded = 0,
    Underage = 1,
    Overage = 2,
}
