namespace Tovarin.Content;

/// <summary>The view behind the menus. All of it is drawn about one point: the middle of the tower's ridge.</summary>
internal static class MenuBackdrop
{
    private const float RidgeHeight = 1070;

    public static void Build(SceneObject canvas) =>
        canvas.Node("Backdrop", Box.Fill()).Add(new UiImage { Sprite = Art.Sprite("brevin/world/sky") });

    public static void Tower(SceneObject page) => page.Node("Tower", Box.Bottom(0, 0, RidgeHeight));
}
