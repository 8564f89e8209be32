using static Tovarin.Game.LocalizationManager;

namespace Tovarin.Content;

/// <summary>The sheets that ask the player something.</summary>
public static class Prompts
{
    /// <summary>A question or a notice, already in the player's language. The first button is the main one.</summary>
    /// <param name="dismissed">What Escape and the cross do. With none, a button has to be pressed.</param>
    public static void ShowDialog(
        string title, string message, IReadOnlyList<string> buttons, Action<int> pressed, Action? dismissed) =>
        SheetCard.Show("DialogSheet", title, card =>
        {
            card.Paragraph(message, Lettering.Body.Sized(48));
            foreach (var (index, label) in buttons.Index())
            {
                var button = index == 0
                    ? card.MainButton("Button0", "wildcard", () => pressed(index))
                    : card.SecondaryButton($"Button{index}", "wildcard", () => pressed(index));
                button.Object.Broadcast<LocalizedText>(caption => caption.args = [label]);
            }

            if (dismissed is not null)
            {
                card.CloseButton(dismissed);
            }
            else
            {
                // Something has to carry Escape, or it would reach the game underneath as the back key.
                var paper = card.Panel.Get<UiImage>();
                card.Panel.Add(new UiButton { Target = paper, Key = Key.Escape, Transition = ButtonTransition.None });
            }
        });

    /// <summary>Offers a product of the catalogue, and says plainly that no money is charged.</summary>
    public static void ShowPurchase(string product, string price, Action accepted, Action dismissed)
    {
        var removesAds = product == IAPManager.AD_BUYOUT;
        SheetCard.Show("PurchaseSheet", removesAds ? getResolvedText("remove_ads") : getResolvedText("purchase_title"), card =>
        {
            var stage = card.Panel.Node("Product", card.Next(300));
            stage.Sunburst(Box.Center(420, 420), Palette.Saffron);
            stage.Picture(removesAds ? "ui/glyphs/no_ads" : "ui/rewards/shield", Box.Center(230, 230));
            var shields = GameInformation.getIAPs().Single(entry => entry.iap_name == product).payout;
            card.Paragraph(
                removesAds ? getResolvedText("purchase_no_ads") : getResolvedText("purchase_shields", $"{shields}"),
                Lettering.Heading.Sized(50));

            var terms = card.Panel.Surface("Terms", "ui/kit/well", card.Next(190));
            terms.Label("purchase_list_price", Box.Top(720, 56, 20), Lettering.Caption, price);
            terms.Label("purchase_no_charge", Box.Fill(30, 76, 30, 16), Lettering.Heading.Sized(37).Wrapping.In(Palette.Lacquer));
            card.MainButton("Accept", "purchase_accept", accepted);
            card.SecondaryButton("Cancel", "cancel", dismissed);
            card.CloseButton(dismissed);
        });
    }

    public static void ShowShare(string text, Action copy, Action dismissed) =>
        SheetCard.Show("ShareSheet", getResolvedText("share_title"), card =>
        {
            card.Panel.Surface("Post", "ui/kit/well", card.Next(340)).Text("Text", text, Box.Fill(32), Lettering.Body);
            card.MainButton("Copy", "share_copy", copy);
            card.CloseButton(dismissed);
        });
}
