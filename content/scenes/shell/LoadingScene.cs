namespace Tovarin.Content;

/// <summary>Covers a scene while it is built. It is pale, because the screens on either side of it fade through white.</summary>
public static class LoadingScene
{
    private const string Tag = "Loading";
    private const int CanvasOrder = 100;
    private const float FadeInTime = 0.15f;

    public static void Build(Scene scene)
    {
        var camera = scene.Root("LoadingCamera");
        camera.Tag = Tag;
        camera.Add(new Camera { Background = Color.White, Priority = 1 });
        camera.Add(new AudioListener());

        var canvas = Canvas.Cover(scene.Root("LoadingScreen"), CanvasOrder).Object;
        canvas.Tag = Tag;

        // Start-up takes a few frames, and another picture for that long would only flicker. Nor is there a banner service yet.
        if (LevelLoader.incomingLevel() == StartupScene.Name)
        {
            SplashScene.HoldArt(canvas);
            canvas.Add(new UiImage { Sprite = SplashScene.Picture, Fit = ImageFit.Cover });
            return;
        }

        canvas.Add(new LoadingManager());
        canvas.Add(new UiImage { BlocksInput = true });
        var page = canvas.Node("Page", Box.Fill());
        page.Add(new UiImage { Sprite = Art.Sprite("ui/loading/paper"), Fit = ImageFit.Cover });
        page.Moving((_, time) => page.Rect!.Opacity = Blend.Clamp(time / FadeInTime));
        page.Drawing("ui/logo", new(0, 500), 0.85f);
        MoonGate.WithRunner(page, new(0, -100));
        for (var i = 0; i < 3; i++)
        {
            Lantern(page, i);
        }
    }

    private static void Lantern(SceneObject page, int index)
    {
        var lantern = page.Drawing("ui/loading/lantern", new((index - 1) * 110, -560));
        lantern.Moving((_, time) =>
        {
            var glow = Math.Max(0, MathF.Sin(time * 7 - index * 1.1f));
            lantern.Rect!.Opacity = 0.45f + 0.55f * glow;
            lantern.LocalScale = new(1 + 0.25f * glow);
        });
    }
}
