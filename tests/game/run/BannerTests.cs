/*
 * Shows the high score banner from the reversed side in two languages, and checks its lettering,
 * its orientation and the places of its first and last fireworks.
 */
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Run;

public sealed class BannerTests
{
    [IsolatedTheory]
    [InlineData("en", false)]
    [InlineData("de", true)]
    public void The_banner_is_in_the_players_language_and_is_never_mirrored_nor_are_its_fireworks(string language, bool lettered)
    {
        using var game = new GameDriver(new() { Language = language });
        var run = Climb.BeginEmpty(game, "brevin");
        run.Send(new("hiscore"), reversed: true);
        var banner = (HiscoreBannerBehavior)run.Enemies.active_enemies[0];
        var bursts = new List<SceneObject>();
        // Union gathers the bursts over many frames, even those already gone, in order of
        // appearance. The first and the fifteenth can therefore be compared below.
        game.RunUntil(() => (bursts = [.. bursts.Union(banner.death_effect_prefab!.GetSpawned())]).Count == 15);

        // The German banner draws its words as text over a blank sprite, while the English one has
        // no text and keeps another sprite.
        Assert.Equal((lettered, lettered), (banner.text_mesh.Text != "", banner.sprite_renderer.Sprite == banner.blank_sprite));
        Assert.Equal((false, Quaternion.Identity), (banner.sprite_renderer.FlipX, banner.Object.Rotation));
        Near.Equal(new(-2.0833f, -3.33328f, 0), bursts[0].Position);
        Near.Equal(new(2.0833f, 3.33328f, 0), bursts[^1].Position);
    }
}
