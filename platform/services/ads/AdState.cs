namespace Tovarin.Platform;

public enum AdState
{
    Presenting = 0,
    Dismissing = 1,
    OnClick = 2,
}
