/*
 * Names the log-in states; the int that the module reports is cast to them.
 */
namespace Corvane.Platform.Social;

public enum SocialServiceState
{
    Authenticated = 0,
    NotAuthenticated = 1,
}
