namespace Tovarin.Content;

/// <summary>The view behind the menus, which is of the world that was played last. It is drawn about the tower's ridge.</summary>
internal static class MenuBackdrop
{
    /// <summary>Half the width of the widest screen, and of the widest thing that crosses it.</summary>
    private const float Reach = 1020;

    public static void Build(SceneObject canvas)
    {
        var ridge = canvas.Node("Backdrop", Box.Bottom(0, 0, SafeArea.Bottom + MenuTower.RidgeHeight));
        var view = ridge.Drawing("menu/views/brevin").Add(new UiLayer()).Object.Children[0];
        view.Add(new BackgroundByTheme { m_bg_specs = [.. GameContent.Themes.Select(View)] });

        var (light, haze) = Weather(LevelManager.s_current_theme);
        ridge.Sunburst(Box.Center(1500, 1500, y: 182), Color.White).Add(new AndroidColor { android_color = light });
        Cloud(y: 1010, scale: 1.1f, speed: 9, start: 0.6f);
        Cloud(y: 760, scale: 0.8f, speed: 7, start: 0.3f);
        Cloud(y: 560, scale: 1.15f, speed: 13, start: 0.7f);
        Cloud(y: 390, scale: 0.9f, speed: 10, start: 0.24f);
        Cloud(y: 470, scale: 0.7f, speed: 8, start: 0.02f);
        Drift(ridge.Drawing("menu/cranes"), y: 330, speed: 55, start: 0.22f);
        Petals(canvas);

        void Cloud(float y, float scale, float speed, float start)
        {
            var cloud = ridge.Drawing("menu/cloud", scale: scale);
            cloud.Children[0].Add(new AndroidColor { android_color = haze });
            Drift(cloud, y, speed, start);
        }
    }

    private static void Petals(SceneObject canvas)
    {
        var sky = canvas.Node("Petals", Box.Fill());
        var size = sky.Rect!.Size + new Vector2(100);
        for (var i = 0; i < 16; i++)
        {
            // Multiples of two irrational numbers scatter evenly, and leave the game's random numbers alone.
            var (a, b) = (i * 0.7549f % 1, i * 0.5698f % 1);
            sky.Drawing("menu/petal").Moving((petal, time) =>
            {
                var along = new Vector2((a + time * (0.05f + 0.04f * b)) % 1, (b + time * (0.025f + 0.02f * a)) % 1);
                var flutter = new Vector2(0, 22 * MathF.Sin(time * 1.7f + a * 9));
                petal.LocalPosition = new((new Vector2(0.5f) - along) * size + flutter, 0);
                petal.LocalRotation = Turn.Flat(time * (50 + 90 * a));
                petal.LocalScale = new Vector3(1, 0.65f + 0.35f * MathF.Sin(time * 4 + b * 9), 1) * (0.65f + 0.5f * b);
            });
        }
    }

    // One picture is wide enough for the tablet and tall enough for the phones.
    private static BackgroundByTheme.BackgroundSpecification View(Theme theme)
    {
        var view = Art.Sprite("menu/views/" + theme.Name);
        return new(theme.Name, view, view);
    }

    /// <summary>The colours of the rays and of the clouds.</summary>
    private static (Color Light, Color Haze) Weather(string theme) => theme switch
    {
        "jungle" => (Color.Hex(0xfffbc0).WithAlpha(0.4f), Color.White.WithAlpha(0.85f)),
        "castle" => (Color.Hex(0xc9c0ff).WithAlpha(0.14f), Color.Hex(0x8478cf).WithAlpha(0.6f)),
        "pirates" => (Color.Hex(0xffd98a).WithAlpha(0.35f), Color.Hex(0xffb4a4).WithAlpha(0.7f)),
        _ => (Color.Hex(0xfffbe6).WithAlpha(0.4f), Color.Hex(0xfff0ea).WithAlpha(0.8f)),
    };

    /// <param name="start">How much of its way across it has come when the scene opens.</param>
    private static void Drift(SceneObject thing, float y, float speed, float start) =>
        thing.Moving((_, time) => thing.LocalPosition = new((start * 2 * Reach + time * speed) % (2 * Reach) - Reach, y, 0));
}
