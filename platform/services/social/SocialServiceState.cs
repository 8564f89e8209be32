namespace Tovarin.Platform;

public enum SocialServiceState
{
    Authenticated = 0,
    NotAuthenticated = 1,
}
