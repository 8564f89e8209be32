namespace Tovarin.Game;

/// <summary>Gives the image on its object another picture on a tablet.</summary>
public sealed class ImageARHelper : Component
{
    public required Sprite ipad_image;

    public void matchSpriteToAspectRatio()
    {
        if (ServiceManager.deviceIsTablet())
        {
            Object.Get<UiImage>().Sprite = ipad_image;
        }
    }

    protected override void OnStart() => matchSpriteToAspectRatio();
}
