/*
 * Lays out one line for each debug ad provider, with a button that asks the menu manager for that
 * provider's video and a text for the outcome. The texts are handed to the manager through
 * debug_outputs.
 */
namespace Tovarin.Content;

/// <summary>Tries each ad provider's test video. It is for us, so it is in English only.</summary>
internal static class DebugAdPanel
{
    private static readonly Lettering Small = Lettering.Outlined.Sized(34);

    public static void Build(SceneObject page, MainMenuManager menu)
    {
        var panel = page.Node("Debug ads", Box.Top(640, 660, 140));
        panel.Add(new UiImage { Sprite = Art.Sprite("ui/kit/plate"), BlocksInput = true });
        panel.Add(new StackLayout { Spacing = 12, ChildAlignment = new(0.5f) });
        foreach (var provider in GameSettings.Current.DebugAdProviders)
        {
            var line = panel.Node("Provider", Box.Center(580, 76));
            line.BlankButton(provider.Name, Tone.Secondary, Box.Left(340, 72), () => menu.preloadVideoAdDebug(provider.Name))
                .Cap.Text("Caption", provider.Name, Box.Fill(14, 2, 14, 4), Small);
            // Added in provider order, so the outputs stand in the same order as the settings
            // list.
            menu.debug_outputs.Add(line.Text("Result", "", Box.Right(220, 60), Small));
        }

        panel.SetActive(false);
        // The wrench hangs on the page and not on the panel, or hiding the panel would hide the
        // way back to it.
        page.RoundButton("Wrench", "wrench", Box.Top(104, 104, 22), () => panel.SetActive(!panel.ActiveSelf));
    }
}
