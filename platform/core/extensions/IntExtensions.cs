/*
 * Reads an integer flag: 0 is false and any other value, negatives included, is true.
 */
namespace Corvane.Platform;

public static class IntExtensions
{
    public static bool ToBool(this int value) => value != 0;
}
