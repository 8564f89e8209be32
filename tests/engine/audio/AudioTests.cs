/*
 * Checks named sounds, playlists and the audio manager across scene loads and suspension. Tests
 * act through the static audio calls, then ask the mixer which loops sound or pull samples from it
 * to learn whether anything is audible.
 */
namespace Tovarin.Tests.Engine.Audio;

public sealed class AudioTests : EngineTest
{
    public AudioTests()
    {
        SceneBuilders["Audio"] = scene => scene.Root("Audio").Add(new AudioManager());
        SceneBuilders["Empty"] = _ => { };
    }

    [Fact]
    public void Unknown_names_are_errors_and_the_empty_name_is_not()
    {
        // The full name is needed because plain Audio would mean this test's own namespace.
        Assert.Null(Tovarin.Engine.Audio.Play(""));
        Assert.Null(Tovarin.Engine.Audio.Play("kazoo"));
        Tovarin.Engine.Audio.StartPlaylist("polka");
        Assert.Equal(["Sound group kazoo not found", "Playlist polka not found"], Errors);
    }

    [Fact]
    public void Replacing_the_scene_stops_its_loops_but_keeps_the_music_and_one_manager()
    {
        Tovarin.Engine.Audio.StartPlaylist("menu");
        Tovarin.Engine.Audio.Play("fuse");
        Tovarin.Engine.Audio.Play("footsteps");
        Tovarin.Engine.Audio.PauseGroup("footsteps");
        Scenes.LoadAdditive("Audio");
        Scenes.LoadAdditive("Audio");
        Step(6);
        Assert.Equal(["fuse"], Engine.Mixer.SoundingLoops());

        Scenes.Load("Empty");
        Step(3);
        // Footsteps were paused when the scene was replaced, so resuming shows that the loop was
        // ended and not just left silent.
        Tovarin.Engine.Audio.ResumeGroup("footsteps");
        Assert.Empty(Engine.Mixer.SoundingLoops());
        Assert.Single(Scenes.FindAll<AudioManager>());
        Assert.True(IsHeard());
    }

    [Fact]
    public void A_suspended_game_is_silent_until_it_resumes()
    {
        Tovarin.Engine.Audio.StartPlaylist("menu");
        Step();
        Engine.SetSuspended(true);
        Assert.False(IsHeard());
        Engine.SetSuspended(false);
        Assert.True(IsHeard());
    }

    private bool IsHeard()
    {
        Engine.Mixer.AttachOutput();
        Engine.Mixer.Loading.Wait();
        var buffer = new float[Mixer.SampleRate];
        Engine.Mixer.PullAhead(buffer);
        // The buffer holds half a second of stereo. Only its last 500 frames are examined, so that
        // a fade at the start does not decide the answer.
        return buffer[^1000..].Any(sample => sample != 0);
    }
}
