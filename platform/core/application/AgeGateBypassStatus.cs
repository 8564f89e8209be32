namespace Tovarin.Platform;

public enum AgeGateBypassStatus
{
    Bypassed = 0,
    NotBypassed = 1,
}
