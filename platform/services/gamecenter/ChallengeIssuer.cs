namespace Tovarin.Platform;

public enum ChallengeIssuer
{
    Me = 0,
    Them = 1,
}
