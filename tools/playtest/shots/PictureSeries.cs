using Tovarin.Content;

namespace Tovarin.Playtest;

/// <summary>Some pictures that belong together. <c>shots</c> takes every series in this assembly.</summary>
public abstract class PictureSeries
{
    /// <summary>What --only calls it, and how its pictures' file names start.</summary>
    public abstract string Name { get; }

    /// <summary>The devices and languages to take it in. Each gets a process of its own.</summary>
    public virtual IEnumerable<GameOptions> Variants => [new()];

    /// <summary>Starts the game once, plays it, and snaps what is worth seeing.</summary>
    public abstract void Take(Shoot shoot);

    /// <summary>The phone in each of the game's languages.</summary>
    protected static IEnumerable<GameOptions> EveryLanguage =>
        GameContent.Languages.Select(language => new GameOptions { Language = language });

    /// <summary>Each device, in English.</summary>
    protected static IEnumerable<GameOptions> EveryDevice =>
        Enum.GetValues<DeviceKind>().Select(device => new GameOptions { Device = device });
}
