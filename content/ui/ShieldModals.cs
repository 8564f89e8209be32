/*
 * Builds a modal that explains shields and a store that sells packs of them. Both call ModalPanel
 * first and then fetch the ModalMenuBehavior from the root, so that order must stay; their buttons
 * close the modal or buy through that behavior. The contents go into a column, where the order of
 * the calls sets the order on the screen. The two store templates share one builder and differ in
 * which count of shields they show.
 */
using Tovarin.Game;

namespace Tovarin.Content;

/// <summary>The two modals about shields, which the HUD and the menu share.</summary>
public static class ShieldModals
{
    private const float PackHeight = 188;

    public static Template Information { get; } = new("ShieldInfo", root =>
    {
        var panel = root.ModalPanel("shields", 1400);
        var modal = root.Get<ModalMenuBehavior>();
        root.Add(new MarkShieldInfoSeen());

        var page = panel.Column("Page", Box.Fill(0, 100, 0, 0), spacing: 18);
        var figure = page.Node("Figure", Box.Center(Panels.InnerWidth, 370));
        figure.Sunburst(Box.Center(500, 500, y: -10), Palette.Saffron.WithAlpha(0.55f));
        figure.Picture("ui/figures/shielded", Box.Fill());
        Fact(page, "shield_info_hit").Picture("ui/rewards/shield", Box.Fill());
        ShieldButtonLikeness(Fact(page, "shield_info_use"));
        // The negative inset lets this picture reach 10 beyond its place on every side, 132 across
        // instead of 112.
        Fact(page, "shield_info_refill").Picture("ui/shop/pack_2", Box.Fill(-10));

        // The button below it reaches from 84 to 84 + 116 = 200, so a foot at 222 leaves a gap of
        // 22.
        panel.MainButton("Got it", "got_it", Box.Bottom(620, Buttons.Height, 222), () => modal.dismiss(false), "check");
        modal.m_shield_button =
            panel.SecondaryButton("More shields", "more_shields", Box.Bottom(620, 116, 84), modal.shieldButtonPressed, "plus");
    });

    /// <summary>The store as the menu shows it: its count is of the shields that a run starts with.</summary>
    public static Template Store { get; } = StoreCounting(inRun: false);

    /// <summary>The store as a run shows it: its count is of the shields left in that run, as on the HUD's badge.</summary>
    public static Template StoreInRun { get; } = StoreCounting(inRun: true);

    private static Template StoreCounting(bool inRun) => new("ShieldStore", root =>
    {
        var panel = root.ModalPanel("shield_shop", 1400);
        var modal = root.Get<ModalMenuBehavior>();
        panel.CloseButton(() => modal.dismiss(false));

        var page = panel.Column("Page", Box.Fill(0, 108, 0, 0), spacing: 14);
        page.Label("shield_shop_blurb", Box.Center(Panels.InnerWidth, 104), Lettering.Body.Sized(40));
        // Products without a payout are left out before tiers are counted, so a tier is a place
        // among the packs and not in the list from getIAPs.
        var packs = GameInformation.getIAPs().Where(product => product.payout > 0).ToList();
        // Tiers count from 1 because they name the pictures, from pack_1 up. The last pack is
        // marked as the best, so the order of the products matters. Without packs the loop is
        // skipped, and the blurb and the count remain.
        for (var tier = 1; tier <= packs.Count; tier++)
        {
            Pack(page, modal, packs[tier - 1], tier, best: tier == packs.Count);
        }

        var owned = page.Label("shields_owned", Box.Center(Panels.InnerWidth, 70), Lettering.Heading.Sized(42));
        owned.Object.Add(new MatchToShieldCount { within_game_context = inRun });
    });

    /// <summary>A line of the information. Returns the place for its picture.</summary>
    private static SceneObject Fact(SceneObject page, string key)
    {
        // The picture ends at 28 + 112 = 140 from the left and the text begins at 164, so long
        // lines wrap clear of it.
        var line = page.Surface("Fact", "ui/kit/card", Box.Center(Panels.InnerWidth, 152));
        line.Label(key, Box.Fill(164, 12, 24, 16), Lettering.Body.Sized(40).Left);
        return line.Node("Picture", Box.Left(112, 112, 28, 3));
    }

    /// <summary>
    /// Imitates the shield button with three plain pictures, the later ones over the earlier, so
    /// there is nothing here to press.
    /// </summary>
    private static void ShieldButtonLikeness(SceneObject place)
    {
        place.Picture("ui/buttons/secondary_round_base", Box.Center(112, 112, y: -6));
        place.Picture("ui/buttons/secondary_round", Box.Center(112, 112, y: 3));
        place.Picture("ui/rewards/shield", Box.Center(76, 76, y: 1));
    }

    private static void Pack(SceneObject page, ModalMenuBehavior modal, GameInformation.IAPEntry pack, int tier, bool best)
    {
        var card = page.Surface("Pack", best ? "ui/kit/card_lit" : "ui/kit/card", Box.Center(Panels.InnerWidth, PackHeight));
        // The glow grows with the tier: an alpha of 0.09 for the first pack, 0.27 for the third.
        card.Picture("ui/kit/glow", Box.Left(230, PackHeight - 14, 10, 3), Palette.Saffron.WithAlpha(0.09f * tier));
        card.Picture($"ui/shop/pack_{tier}", Box.Left(210, 180, 20, 6));
        card.Text("Count", $"+{pack.payout}", Box.Left(250, 96, 246, 26), Lettering.Outlined.Sized(80).Left.In(Palette.Saffron));
        var (note, colour) = best ? ("best_value", Palette.Lacquer) : ("shields", Palette.Faded);
        card.Label(note, Box.Left(244, 52, 248, -44), Lettering.Heading.Sized(38).Left.In(colour));

        // The purchase goes by the product's name, while the price text below looks it up by tier,
        // so both must mean the same product.
        var buy = card.BlankButton(
            pack.iap_name, Tone.Secondary, Box.Right(254, 116, 26, 4), () => modal.purchaseIAP(pack.iap_name));
        buy.Cap.Text("Price", "", Box.Fill(20, 8, 20, 10), Lettering.Outlined.Sized(52))
            .Object.Add(new PriceText { iap_tier = tier });
    }
}
