namespace Tovarin.Platform;

public enum WebViewOrientation
{
    Portrait = 0,
    Landscape = 1,
    Any = 2,
}
