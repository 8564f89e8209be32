namespace Tovarin.Tests.Tools.Bake;

/// <summary>Small drawings in a folder of their own, baked by the real baker and read as the game reads them.</summary>
public abstract class BakerTest : IDisposable
{
    protected TempFolder Folder { get; } = new();

    protected string Out => Path.Combine(Folder.Path, "out");

    /// <summary>Where the drawings are.</summary>
    protected string Drawings => Path.Combine(Folder.Path, "art");

    public void Dispose()
    {
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A drawing of this name, 40 by 48 units with its pivot 8 in from the top left.</summary>
    protected void Draw(string name, string root, string body)
    {
        var file = Path.Combine(Drawings, name + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-8 -8 40 48" {root}>{body}</svg>""");
    }

    protected ArtSet Bake()
    {
        var (exitCode, output) = RunBaker();
        Assert.True(exitCode == 0, output);
        return new ArtSet(Out, "set");
    }

    protected (int ExitCode, string Output) RunBaker() =>
        Command.Run(Repository.Baker, ["art", Drawings, Out, Path.Combine(Folder.Path, "cache"), "1"]);
}
