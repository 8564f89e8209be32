/*
 * Checks MakeRelative on one pair: from base "a/b/d/", one ".." reaches "a/b", then "c/file"
 * follows.
 */
using Corvane.Platform;

namespace Tovarin.Tests.Platform.Core.Extensions;

public sealed class PathExtensionsTests
{
    [Fact]
    public void A_relative_path_climbs_to_the_common_folder() =>
        Assert.Equal(Path.Combine("..", "c", "file"), PathExtensions.MakeRelative("a/b/c/file", "a/b/d/"));
}
