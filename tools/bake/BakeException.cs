namespace Tovarin.Bake;

/// <summary>A source that cannot be baked. Its message has the form that the build shows as an error in that file.</summary>
public sealed class BakeException(string file, string problem) : Exception($"{file}: error BAKE: {problem}")
{
    /// <summary>Runs the work, and lays whatever goes wrong at the door of this file.</summary>
    public static T Blame<T>(string file, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is not BakeException)
        {
            throw new BakeException(file, error.Message);
        }
    }
}
