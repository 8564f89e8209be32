namespace Tovarin.Platform;

public enum ErrorLevel
{
    Critical = 0,
    Inconsequential = 1,
}
