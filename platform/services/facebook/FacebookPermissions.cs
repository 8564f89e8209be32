namespace Tovarin.Platform;

public enum FacebookPermissions
{
    Friends = 0,
}
