namespace Tovarin.Platform;

public enum LocalVideoOrientation
{
    Portrait = 0,
    Landscape = 1,
}
