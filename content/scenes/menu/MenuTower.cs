namespace Tovarin.Content;

/// <summary>The tower that the main menu's controls hang on, with the ninja on its roof.</summary>
internal static class MenuTower
{
    /// <summary>Above the foot of the page, in canvas units.</summary>
    public const float RidgeHeight = 1070;

    public static void Build(SceneObject page)
    {
        var ridge = Ridge(page, "Tower");
        Bough(ridge.Node("Left", Box.Left(0, 0, -8, 40)), side: 1);
        Bough(ridge.Node("Right", Box.Right(0, 0, -8, -10)), side: -1);

        // Drawn at one texel to a pixel from a picture of its own, in place of filtering its large page every frame.
        ridge.Drawing("menu/tower").Add(new UiLayer());
        Lantern(ridge, side: -1);
        Lantern(ridge, side: 1);
        ridge.Drawing("menu/hero", new(0, -2))
            .Moving((hero, time) => hero.LocalScale = new(1, 1 + 0.012f * MathF.Sin(time * 2.4f), 1));
    }

    private static SceneObject Ridge(SceneObject page, string name) =>
        page.Node(name, new(Vector2.Zero, Vector2.UnitX, new(0, RidgeHeight), default));

    private static void Bough(SceneObject root, float side)
    {
        root.LocalScale = new(side, 1, 1);
        root.Drawing("menu/bough")
            .Moving((bough, time) => bough.LocalRotation = Turn.Flat(1.6f * MathF.Sin(time * 1.1f + side)))
            .Object.Children[0].Add(new ImageARHelper { ipad_image = Art.Sprite("menu/bough_wide") });
    }

    private static void Lantern(SceneObject ridge, float side) => ridge.Drawing("menu/lantern", new(side * 492, -134))
        .Moving((lantern, time) => lantern.LocalRotation = Turn.Flat(5 * MathF.Sin(time * 1.9f + side * 0.6f) - 1));
}
