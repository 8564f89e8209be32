namespace Tovarin.Game;

/// <summary>Colours the picture on its object.</summary>
public sealed class AndroidColor : Component
{
    public required Color android_color;

    protected override void OnStart() => Object.Get<UiGraphic>().Color = android_color;
}
