/*
 * Gives PlayLocalVideo its orientation, which is passed on as the integer value.
 */
namespace Corvane.Platform.UI;

public enum LocalVideoOrientation
{
    Portrait = 0,
    Landscape = 1,
}
