namespace Tovarin.Game;

/// <summary>Colours the image on its object.</summary>
public sealed class AndroidColor : Component
{
    public required Color android_color;

    protected override void OnStart() => Object.Get<UiImage>().Color = android_color;
}
