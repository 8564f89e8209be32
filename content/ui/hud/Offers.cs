/*
 * Builds one rocket offer for either of two moments, before a fall or after it, with afterFall
 * choosing the caption and the refusing key. The buttons call the IncentAdUIManager through a
 * local variable that is assigned only in the return statement, so neither may be pressed before
 * Build ends.
 */
using Tovarin.Game;

namespace Tovarin.Content;

/// <summary>An offer of the rocket: a big button under a picture of the ride, and a small one to refuse.</summary>
internal static class Offers
{
    public static IncentAdUIManager Build(SceneObject canvas, string name, string remoteGroup, bool afterFall)
    {
        IncentAdUIManager offer = null!;
        var root = canvas.Node(name, Box.Center(0, 0, y: 40));

        var accept = root.Node("Accept", Box.Center(660, 164));
        // The ride belongs to the accept button's object, so the two pop together. It rises 362
        // above the button's top and tucks its last 18 behind it, which works because MakeButton
        // adds the button's surfaces afterwards.
        var ride = accept.Node("Ride", Box.Top(380, 380, -362));
        ride.Sunburst(Box.Center(820, 820), Color.Hex(0xfff0a0));
        ride.Picture("ui/figures/rocket", Box.Center(567, 439, y: 20));
        var shield = ride.Picture("ui/kit/medallion", Box.Center(150, 150, 196, -84)).Object;
        shield.Picture("ui/rewards/shield", Box.Fill(24));
        var acceptButton = accept.MakeButton(Tone.Main, () => offer.offerAcceptedByUser());
        // MakeButton sets no key, unlike MainButton.
        acceptButton.Key = Key.Enter;

        var refuseButton =
            root.BlankButton("Refuse", Tone.Secondary, Box.Center(400, 108, y: -186), () => offer.offerRefusedByUser());

        // While the ninja is still running, Escape has to pause.
        refuseButton.Key = afterFall ? Key.Escape : Key.None;

        return offer = root.Add(new IncentAdUIManager
        {
            boost_text = acceptButton.Caption(afterFall ? "save_me" : "free", "video"),
            cancel_text = refuseButton.Caption("ia_cancel"),
            boost_actioner = Popping(accept),
            cancel_actioner = Popping(refuseButton.Object),
            rocket_smoke_prefab = Effects.RocketSmoke,
            shield_image = shield,
            swrve_resource_group = remoteGroup,
            postroll_offer = afterFall,
        });
    }

    private static ActionActor Popping(SceneObject button) =>
        button.Add(new ActionActor { actions_started_externally = true, ignore_time_scale = true });
}
