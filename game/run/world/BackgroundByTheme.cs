/*
 * Once at start, takes the first specification whose theme equals the current one and puts its
 * tablet or phone sprite on the object's image; with no match the image keeps the sprite it had.
 */
namespace Tovarin.Game;

/// <summary>Gives its object's image the backdrop of the current theme.</summary>
public sealed class BackgroundByTheme : Component
{
    public required IReadOnlyList<BackgroundSpecification> m_bg_specs;

    protected override void OnStart()
    {
        if (m_bg_specs.FirstOrDefault(entry => entry.theme == LevelManager.s_current_theme) is { } match)
        {
            Object.Get<UiImage>().Sprite = ServiceManager.deviceIsTablet() ? match.ipad_bg_image : match.bg_image;
        }
    }

    public sealed record BackgroundSpecification(string theme, Sprite bg_image, Sprite ipad_bg_image);
}
