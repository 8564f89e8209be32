namespace Tovarin.Platform;

public enum AdType
{
    Banner = 0,
    Interstitial = 1,
}
