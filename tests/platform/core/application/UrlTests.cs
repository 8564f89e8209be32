/*
 * Checks that parsing splits a url into its parts as written and refuses what it cannot split.
 */
using Corvane.Platform;

namespace Tovarin.Tests.Platform.Core.Application;

public sealed class UrlTests
{
    [Fact]
    public void A_url_is_taken_apart_without_decoding_or_losing_anything()
    {
        var url = Url.ParseUrl("tovarin://play/a/b?x=1%202&key=YQ==#top");

        Assert.Equal(("tovarin", "play", "/a/b", "#top"), (url.Scheme, url.Host, url.Path, url.Fragment));
        // A component keeps its trailing slash, so "a/" and "b" differ as folder and file.
        Assert.Equal(["a/", "b"], url.PathComponents);
        Assert.Equal(new() { ["x"] = "1%202", ["key"] = "YQ==" }, url.QueryParameters);
    }

    /// <summary>
    /// Besides text that is no url, a parameter without a value and a repeated key are refused.
    /// </summary>
    [Theory]
    [InlineData("not a url")]
    [InlineData("tovarin://play?flag")]
    [InlineData("tovarin://play?a=1&a=2")]
    public void A_malformed_url_is_refused(string url) => Assert.Throws<UriFormatException>(() => Url.ParseUrl(url));
}
