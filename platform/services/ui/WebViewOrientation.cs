/*
 * Gives ShowWebView its orientation, which is passed on as the integer value.
 */
namespace Corvane.Platform.UI;

public enum WebViewOrientation
{
    Portrait = 0,
    Landscape = 1,
    Any = 2,
}
