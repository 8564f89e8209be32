namespace Tovarin.Game;

/// <summary>One line of debug text on the screen, shown by the text on its object.</summary>
public sealed class DebugOutput : Component
{
    public static DebugOutput? s_instance;

    /// <summary>Replaces the line. With no debug text in the scene it is dropped.</summary>
    public static void printOutput(string output) => s_instance.OrNull()?.Object.Get<UiText>().Text = output;

    protected override void OnStart() => s_instance = this;
}
