namespace Tovarin.Game.Quorlith;

/// <summary>Draws nothing, but takes touches: the target of an invisible button.</summary>
public sealed class TouchArea : UiGraphic
{
    public TouchArea() => BlocksInput = true;
}
