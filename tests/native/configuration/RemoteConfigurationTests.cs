/*
 * Checks how values from remote-config.json are laid over the defaults that the game supplies.
 * Load writes the file if there is one, starts a session, sets the defaults and refreshes; the
 * tests then read single attributes and look at the error codes and the desk's warnings.
 */
using Corvane.Platform;

namespace Tovarin.Tests.Native.Configuration;

public sealed class RemoteConfigurationTests : ModuleTest
{
    private static ISwrveService Remote => Service<ISwrveService>();

    [IsolatedFact]
    public void The_file_overrides_the_defaults_one_attribute_at_a_time()
    {
        Assert.Null(Load("""{"ads": {"banners": "off", "delay": 2.5, "runs": "many"}, "extra": {"dual": true}}"""));

        Assert.Null(Remote.GetResourceAttributeAsString("ads", "banners", out var banners));
        Assert.Null(Remote.GetResourceAttributeAsFloat("ads", "delay", out var delay));
        Assert.Null(Remote.GetResourceAttributeAsBool("ads", "shield", out var shield));
        Assert.Null(Remote.GetResourceAttributeAsBool("extra", "dual", out var dual));
        Assert.Equal(("off", 2.5f, true, true), (banners, delay, shield, dual));

        // "many" is not an integer, so the default of -1 is used. The value is read twice to show
        // that the warning comes only once.
        Remote.GetResourceAttributeAsInt("ads", "runs", out _);
        Assert.Null(Remote.GetResourceAttributeAsInt("ads", "runs", out var runs));
        Assert.Equal(-1, runs);
        Assert.Contains("ads.runs", Assert.Single(Desk.Warnings));
    }

    [IsolatedFact]
    public void A_read_that_fails_says_why()
    {
        Assert.Null(Load(null));
        Assert.Equal(SwrveResponseCode.DefaultResourceKeyNotFound, Remote.GetResourceAttributeAsBool("x", "x", out _)?.Code);
        Assert.Equal(SwrveResponseCode.DefaultAttributeKeyNotFound, Remote.GetResourceAttributeAsString("ads", "", out _)?.Code);
        // The attribute exists, but its default "on" cannot be read as an integer.
        Assert.Equal(SwrveResponseCode.BadAttributeRequestType, Remote.GetResourceAttributeAsInt("ads", "banners", out _)?.Code);
    }

    [IsolatedTheory]
    [InlineData("{\"ads\": {\"banners\": \"off\",\n  oops}}", "line 2, column 3")]
    [InlineData("", "empty")]
    [InlineData("[]", "the top level")]
    [InlineData("""{"ads": {"banners": "off"}, "offer": {"delay": [1]}}""", "offer.delay")]
    public void A_malformed_file_gives_one_warning_with_the_place_and_the_defaults_apply(string file, string place)
    {
        Assert.Equal(SwrveResponseCode.InvalidParameter, Load(file));
        Remote.GetResourceAttributeAsString("ads", "banners", out var banners);

        // The last case has a good "off" for banners ahead of the bad value, so "on" shows that
        // one bad value discards the whole file.
        Assert.Equal("on", banners);
        Assert.Contains(Folder["remote-config.json"], Assert.Single(Desk.Warnings));
        Assert.Contains(place, Desk.Warnings[0]);
    }

    /// <summary>
    /// The file must be in place before RefreshResources, whose error code is returned, null for
    /// success. With null no file is written, and the defaults stand alone.
    /// </summary>
    private SwrveResponseCode? Load(string? file)
    {
        if (file is not null)
        {
            File.WriteAllText(Folder["remote-config.json"], file);
        }

        Remote.StartSession();
        Remote.SetResourceDefaults(
            "ads", new Dictionary<string, string> { ["banners"] = "on", ["delay"] = "10", ["shield"] = "true", ["runs"] = "-1" });
        return Remote.RefreshResources().Error?.Code;
    }
}
