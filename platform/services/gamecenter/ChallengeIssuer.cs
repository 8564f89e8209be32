/*
 * Tells who issued a challenge; an absent key reads as Me.
 */
namespace Corvane.Platform.GameCenter;

public enum ChallengeIssuer
{
    Me = 0,
    Them = 1,
}
