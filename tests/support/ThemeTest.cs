using Tovarin.Content;
using Tovarin.Playtest;

namespace Tovarin.Tests;

/// <summary>A test that plays in a shipped theme with bare walls. Any error logged in its run fails it.</summary>
public abstract class ThemeTest : IDisposable
{
    private int _expectedErrors;

    public static TheoryData<string> ShippedThemes => [.. GameContent.Themes.Select(theme => theme.Name)];

    protected GameDriver Driver { get; } = new();

    /// <summary>The loops that are sounding, apart from the player's own footsteps.</summary>
    protected IEnumerable<string> Loops => Driver.Runtime.Mixer.SoundingLoops().Except(["footsteps"]);

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(TakeErrors());
    }

    protected Climb Begin(string theme = "brevin")
    {
        var climb = Climb.BeginEmpty(Driver, theme);
        TakeErrors();
        return climb;
    }

    /// <summary>The errors logged since the last time that they were taken.</summary>
    protected List<string> TakeErrors()
    {
        var errors = Driver.Errors.Skip(_expectedErrors).ToList();
        _expectedErrors += errors.Count;
        return errors;
    }
}
