/*
 * Builds the credits page. MenuFrame comes first, because it supplies the canvas and the manager
 * that the Back button calls. The scroll list is then filled from top to bottom with the rows that
 * Credits.Read cuts out of the embedded text, and AutoScroll is added last, when the content and
 * the closing thanks that it needs exist.
 */
namespace Tovarin.Content;

/// <summary>What the game is, and the licences of what it is built on, rolling by.</summary>
public static class AboutScene
{
    public const string Name = "About";

    public static void Build(Scene scene)
    {
        var frame = new MenuFrame(scene, Name, "menu", previousScene: "MainMenu");
        MenuBackdrop.Build(frame.Root);

        var panel = frame.Page().Panel(Box.Center(Panels.Width, 1500, y: -Panels.RoofHeight / 2));
        panel.Title("about");
        panel.MainButton("Back", "main_menu", Box.Bottom(620, Buttons.Height, 90), frame.Manager.fadeIntoMainMenu, "home");

        // The 290 left free at the bottom holds the Back button, which starts 90 up.
        var list = panel.ScrollList("Credits", Box.Fill(80, 130, 80, 290), spacing: 20);
        var roll = list.Content.Object;
        roll.Picture("ui/logo", Box.Center(0, 280));
        roll.Label("about_game", default, Lettering.Body);
        foreach (var (key, works) in Credits.Read())
        {
            roll.Picture("ui/kit/divider", Box.Center(0, 60));
            roll.Label(key, default, Lettering.Heading.Wrapping.Sized(50).In(Palette.Lacquer));
            foreach (var (work, licence) in works)
            {
                var entry = roll.Node("Entry", default);
                entry.Add(new StackLayout { StretchesChildren = true, Padding = new(0, 4, 0, 10) });
                // Work and licence are shown as they were read, through Text, while the headings
                // are string keys and go through Label.
                entry.Text("Work", work, default, Lettering.Heading.Wrapping.Sized(38));
                entry.Text("Licence", licence, default, Lettering.Caption);
            }
        }

        roll.Picture("ui/kit/divider", Box.Center(0, 60));
        // Kept because AutoScroll takes it as its final entry; the End node after it only adds 40
        // units of room.
        var thanks = roll.Label("about_thanks", default, Lettering.Heading.Wrapping.In(Palette.Lacquer)).Object;
        roll.Node("End", Box.Center(0, 40));
        list.Object.Add(new AutoScroll
        {
            content_panel = list.Content,
            final_entry = thanks,
            scroll_speed = 1.6f,
            scroll_delay = 1.5f,
        });
    }
}
