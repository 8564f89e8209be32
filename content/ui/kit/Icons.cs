namespace Tovarin.Content;

/// <summary>Pictures that code switches by a trigger.</summary>
public static class Icons
{
    /// <summary>The folder with the five kinds that have match levels.</summary>
    public const string Kinds = "ui/icons/";

    /// <summary>The folder with "shield", "smokebomb", "buddy" and "longer_boost".</summary>
    public const string Rewards = "ui/rewards/";

    /// <summary>A picture with a trigger for each drawing in these folders, named as the file is, and one for "blank".</summary>
    public static Animator Icon(this SceneObject parent, Box box, params string[] folders)
    {
        var image = parent.Node("Icon", box).Add(new UiImage { Fit = ImageFit.Contain });
        var layer = new AnimatorLayer("Base")
            .State(new("blank") { Pose = _ => image.Enabled = false }).OnTrigger("blank", "blank");
        foreach (var folder in folders)
        {
            var clips = Art.Set(folder.Split('/')[0]).Clips.Values
                .Where(clip => clip.Name.StartsWith(folder, StringComparison.Ordinal));
            foreach (var clip in clips)
            {
                var name = clip.Name[folder.Length..];
                layer.State(new(name, clip) { Pose = _ => image.Enabled = true }).OnTrigger(name, name);
            }
        }

        return image.Object.Add(new Animator(layer));
    }
}
