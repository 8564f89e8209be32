/*
 * Arrives as a native number too, cast without a range check.
 */
namespace Corvane.Platform.Ads;

public enum AdType
{
    Banner = 0,
    Interstitial = 1,
}
