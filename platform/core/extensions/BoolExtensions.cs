/*
 * Maps true to 1 and false to 0, the reverse of IntExtensions.ToBool.
 */
namespace Corvane.Platform;

public static class BoolExtensions
{
    public static int ToInt32(this bool value) => value ? 1 : 0;
}
