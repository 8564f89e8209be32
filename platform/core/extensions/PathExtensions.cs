/*
 * Joins paths and works out the relative path from one place to another.
 */
namespace Corvane.Platform;

public static class PathExtensions
{
    /// <summary>Joins any number of parts. A rooted part replaces what comes before it.</summary>
    public static string Combine(params ReadOnlySpan<string> paths) => Path.Combine(paths);

    public static string MakeRelative(string sourcePath, string relativeToPath)
    {
        var separator = Path.DirectorySeparatorChar;
        var source = Path.GetFullPath(sourcePath).Split(separator);
        var relativeTo = Path.GetFullPath(relativeToPath).Split(separator);
        var common = source.AsSpan().CommonPrefixLength(relativeTo);
        // Nothing shared, not even the root, means that no chain of parent steps can lead across,
        // as between two Windows drives.
        if (common == 0)
        {
            throw new ArgumentException("Paths do not have a common base");
        }

        // One step up for each component left in the base; the empty one after a trailing
        // separator is skipped. From /a/d/ to /a/b/c, two components match, so one step up plus
        // b/c gives ../b/c.
        var up = relativeTo[common..].Where(component => component.Length > 0).Select(_ => $"..{separator}");
        return string.Concat(up) + string.Join(separator, source[common..]);
    }
}
