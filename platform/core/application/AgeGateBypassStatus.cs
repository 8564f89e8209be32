namespace Corvane.Platform;

public enum AgeGateBypassStatus
{
    Bypassed = 0,
    NotBypassed = 1,
}
