namespace Tovarin.Tests;

/// <summary>An empty folder that is deleted with the test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tovarin-").FullName;

    /// <summary>The path of a file in the folder.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    private string Away => Path + ".away";

    /// <summary>Puts a file where the folder was, as when its disk is gone, so that nothing can be written in it.</summary>
    public void Unplug()
    {
        Directory.Move(Path, Away);
        File.WriteAllText(Path, "a file where the folder should be");
    }

    /// <summary>Brings back what <see cref="Unplug"/> took away.</summary>
    public void PlugIn()
    {
        if (Directory.Exists(Away))
        {
            File.Delete(Path);
            Directory.Move(Away, Path);
        }
    }

    public void Dispose()
    {
        PlugIn();
        Directory.Delete(Path, recursive: true);
    }
}
