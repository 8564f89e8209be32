namespace Tovarin.Tests;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    // The tests run in artifacts/bin/Tovarin.Tests/CONFIGURATION.
    private static readonly DirectoryInfo Tests = new(AppContext.BaseDirectory);

    /// <summary>The baker that was built along with the tests.</summary>
    public static string Baker => PathOf($"artifacts/bin/Tovarin.Bake/{Tests.Name}/Tovarin.Bake.dll");

    public static string PathOf(string relative) => Path.GetFullPath(Path.Combine(Tests.FullName, "../../../..", relative));
}
