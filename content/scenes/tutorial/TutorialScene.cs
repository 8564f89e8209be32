namespace Tovarin.Content;

/// <summary>Teaches the game before the first run, and then starts the world that was chosen in the menu.</summary>
public static class TutorialScene
{
    public const string Name = "Tutorial";

    public static void Build(Scene scene)
    {
        var frame = new MenuFrame(scene, Name, "brevin", previousScene: "MainMenu");
        frame.Root.Add(new TutorialHelper());
        var panel = frame.Page().Panel(Box.Center(Panels.Width, 600));
        panel.Label("tip_matches", Box.Top(Panels.InnerWidth, 240, 80), Lettering.Body);
        panel.MainButton("Skip", "play", Box.Bottom(500, Buttons.Height, 90), () => frame.Manager.fadeIntoGameplayScene(""), "play");
    }
}
