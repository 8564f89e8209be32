/*
 * Checks values that need no native module: parsed urls, parameter sets and relative paths.
 */
using Tovarin.Platform;

namespace Tovarin.Tests;

public sealed class ValueTests
{
    [Fact]
    public void A_url_is_taken_apart_without_decoding_or_losing_anything()
    {
        var url = Url.ParseUrl("tovarin://play/a/b?x=1%202&key=YQ==#top");

        // Only the first equals sign splits a parameter, so YQ== keeps its padding, and %20 stays
        // encoded.
        Assert.Equal(("tovarin", "play", "/a/b", "#top"), (url.Scheme, url.Host, url.Path, url.Fragment));
        Assert.Equal(["a/", "b"], url.PathComponents);
        Assert.Equal(new() { ["x"] = "1%202", ["key"] = "YQ==" }, url.QueryParameters);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("tovarin://play?flag")]
    [InlineData("tovarin://play?a=1&a=2")]
    public void A_malformed_url_is_refused(string url) => Assert.Throws<UriFormatException>(() => Url.ParseUrl(url));

    [Fact]
    public void A_refused_parameter_leaves_keys_and_values_aligned()
    {
        var set = new ParameterSet().Add("a", 1);

        // The refused pair must not leave its key behind, or c would be matched with the wrong
        // value.
        Assert.Throws<ArgumentNullException>(() => set.Add("b", null!));
        set.Add("c", 0.5, 120);

        // The 120 decimals asked for are cut to 99: two characters for "0." and 99 digits make
        // 101.
        Assert.Equal(["Tuple(a, 1)", $"Tuple(c, {"0.5".PadRight(101, '0')})"], set.Select(pair => pair.ToString()));
    }

    [Fact]
    public void A_relative_path_climbs_to_the_common_folder() =>
        Assert.Equal(Path.Combine("..", "c", "file"), PathExtensions.MakeRelative("a/b/c/file", "a/b/d/"));
}
