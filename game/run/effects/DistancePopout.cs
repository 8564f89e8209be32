namespace Tovarin.Game;

/// <summary>The label that tells how much farther a boost goes.</summary>
public sealed class DistancePopout : Component
{
    public required LocalizedText ltext;

    public void setLString(LocalizationManager.LocalizedString ls) => ltext.setLocalizedString(ls);
}
