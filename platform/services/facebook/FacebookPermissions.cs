/*
 * Sent to the module as an int, so numbers must match.
 */
namespace Corvane.Platform.Facebook;

public enum FacebookPermissions
{
    Friends = 0,
}
