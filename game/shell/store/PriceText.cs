namespace Tovarin.Game;

/// <summary>Shows the price of a shield pack in the text on its object.</summary>
public sealed class PriceText : Component
{
    public required int iap_tier;

    protected override void OnStart() => Object.Get<UiText>().Text = IAPManager.getCostString("shield_tier" + iap_tier);
}
