namespace Tovarin.Platform;

public enum AppRequestFilter
{
    None = 0,
    RecognizedUsers = 1,
    NonRecognizedUsers = 2,
}
