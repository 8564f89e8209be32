namespace Tovarin.Platform;

public enum AlertResponse
{
    Yes = 0,
    No = 1,
    Neutral = 2,
}
