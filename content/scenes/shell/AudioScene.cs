/*
 * Builds a scene whose one root object carries the AudioManager.
 */
namespace Tovarin.Content;

public static class AudioScene
{
    public static void Build(Scene scene) => scene.Root("AudioManager").Add(new AudioManager());
}
