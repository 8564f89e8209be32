namespace Tovarin.Engine;

internal static class Guard
{
    /// <summary>Runs the game's code so that an exception goes to the log, and the frame goes on.</summary>
    public static void Run(Action? call)
    {
        try
        {
            call?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
