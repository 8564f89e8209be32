namespace Tovarin.Engine;

/// <summary>Sound groups and music. A name is that of a recipe or a score under content/audio.</summary>
public static class Audio
{
    /// <summary>The volume of every sound group, from 0 to 1. It leaves the music alone.</summary>
    public static float MasterVolume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    /// <summary>The volume of the music, from 0 to 1.</summary>
    public static float PlaylistVolume
    {
        get => Mixer.PlaylistVolume;
        set => Mixer.PlaylistVolume = value;
    }

    private static Mixer Mixer => Runtime.Current.Mixer;

    /// <summary>Plays a group once, or until it is stopped if its recipe loops. The empty name plays nothing.</summary>
    public static SoundHandle? Play(string group, float volume = 1) => Mixer.Play(group, volume);

    /// <summary>Holds the sounds of this group where they are. Sounds that start later are not held.</summary>
    public static void PauseGroup(string group) => Mixer.SetPaused(group, true);

    public static void ResumeGroup(string group) => Mixer.SetPaused(group, false);

    public static void StopGroup(string group) => Mixer.StopGroup(group);

    /// <summary>Sets the volume of a bus. There is one, "SFX", and every sound group is on it.</summary>
    public static void SetBusVolume(string bus, float volume)
    {
        if (bus == "SFX")
        {
            Mixer.BusVolume = volume;
        }
        else
        {
            Log.Error($"Bus {bus} not found");
        }
    }

    /// <summary>Has a playlist read ahead of its start.</summary>
    public static void PreparePlaylist(string name) => Mixer.PreparePlaylist(name);

    /// <summary>Fades out the music that is playing, and plays this playlist from its beginning, over and over.</summary>
    public static void StartPlaylist(string name) => Mixer.StartPlaylist(name);
}
