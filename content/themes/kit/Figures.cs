namespace Tovarin.Content;

/// <summary>Gives objects in the world their look.</summary>
public static class Figures
{
    /// <summary>Shows a clip, playing it if it has more than one frame.</summary>
    public static SpriteRenderer Show(this SceneObject figure, SpriteClip clip, int order = 0)
    {
        var renderer = figure.Add(new SpriteRenderer { Sprite = clip.Frames[0], Order = order });
        if (clip.Frames.Length > 1)
        {
            figure.Add(Animator.Playing(clip));
        }

        return renderer;
    }

    /// <summary>Shows the states of an animator.</summary>
    public static SpriteRenderer Show(this SceneObject figure, AnimatorLayer states, int order = 0)
    {
        var renderer = figure.Add(new SpriteRenderer { Order = order });
        figure.Add(new Animator(states));
        return renderer;
    }
}
