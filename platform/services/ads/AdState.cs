/*
 * AdsService casts the module's number to this, so values must match.
 */
namespace Corvane.Platform.Ads;

public enum AdState
{
    Presenting = 0,
    Dismissing = 1,
    OnClick = 2,
}
