/*
 * Shared by both challenge types; an absent key reads as Pending.
 */
namespace Corvane.Platform.GameCenter;

public enum ChallengeState
{
    Invalid = -1,
    Pending = 0,
    Completed = 1,
    Declined = 2,
}
