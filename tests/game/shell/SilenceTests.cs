using Tovarin.Game;

namespace Tovarin.Tests.Game.Shell;

/// <summary>What a player hears of a real run, read off the mixer's stream.</summary>
public sealed class SilenceTests : HudTest
{
    [IsolatedTheory]
    [InlineData("sound switch", "music")]
    [InlineData("music switch", "effects")]
    [InlineData("pause", "music")]
    [InlineData("video", "")]
    [InlineData("suspension", "")]
    public void Each_silences_its_share_and_brings_it_back(string cause, string left)
    {
        Play(runs: cause == "video" ? 1 : 0);
        Game.Runtime.Mixer.AttachOutput();
        Assert.Equal("music effects", Heard());

        (Action Begin, Action End) silence = cause switch
        {
            "sound switch" => (() => UserdataManager.setSoundOn(false), () => UserdataManager.setSoundOn(true)),
            "music switch" => (() => UserdataManager.setMusicOn(false), () => UserdataManager.setMusicOn(true)),
            "pause" => (() => Game.Press(Key.Escape), () => Game.Click("PauseMenu/Resume")),
            "video" => (() => Answer("StartBoostOffer/Accept"), () => Answer("RewardedSheet/Skip")),
            _ => (Game.Suspend, ComeBack),
        };
        silence.Begin();
        Assert.Equal(left, Heard());

        silence.End();
        Game.StepSeconds(3);
        Assert.Equal("music effects", Heard());

        void ComeBack()
        {
            Game.Resume();
            Game.Click("PauseMenu/Resume");
        }
    }

    /// <summary>
    /// Listens to each side of the mix with the other one turned down. The effect of a bare run is its footsteps.
    /// </summary>
    private string Heard()
    {
        var mixer = Game.Runtime.Mixer;
        var (tune, bus) = (mixer.PlaylistVolume, mixer.BusVolume);
        string[] heard = [Sounds(tune, 0) ? "music" : "", Sounds(0, bus) ? "effects" : ""];
        (mixer.PlaylistVolume, mixer.BusVolume) = (tune, bus);
        return string.Join(' ', heard).Trim();

        bool Sounds(float tuneVolume, float busVolume)
        {
            (mixer.PlaylistVolume, mixer.BusVolume) = (tuneVolume, busVolume);
            mixer.Loading.Wait();

            // Two seconds of stereo, twice: the first lets ramps and clicks die away.
            var samples = new float[4 * Mixer.SampleRate];
            mixer.PullAhead(samples);
            mixer.PullAhead(samples);
            return samples.Any(sample => Math.Abs(sample) > 0.001f);
        }
    }
}
