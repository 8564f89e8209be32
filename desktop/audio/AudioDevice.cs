using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>Plays a mixer through the sound card. SDL pulls it on a thread of its own, so a slow frame is never heard.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    // About 11 ms. A sound waits for one such buffer at most, and the system holds one or two more.
    private const int BufferFrames = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    private AudioDevice(SDL_AudioStream* stream, GCHandle mixer)
    {
        _stream = stream;
        _mixer = mixer;
    }

    /// <summary>Starts playing on the default device. Where there is none it returns null, and the game is silent.</summary>
    public static AudioDevice? Open(Mixer mixer)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, BufferFrames.ToString());
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"No sound: {SDL_GetError()}");
            return null;
        }

        var handle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle));
        var device = new AudioDevice(stream, handle);
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
        {
            Log.Warning($"No sound: {SDL_GetError()}");
            device.Dispose();
            return null;
        }

        mixer.AttachOutput();
        return device;
    }

    public void Dispose()
    {
        if (!_mixer.IsAllocated)
        {
            return;
        }

        if (_stream is not null)
        {
            // Closing in the middle of a wave would click, so the mix gets a moment to fade first: the fade takes 15 ms, and
            // the buffers of 11 ms that hold it, with the one or two that the system keeps, are played within 50.
            ((Mixer)_mixer.Target!).Suspended = true;
            Thread.Sleep(50);
            SDL_DestroyAudioStream(_stream);
            var mixer = (Mixer)_mixer.Target!;
            mixer.DetachOutput();
            if (mixer.Underruns > 0)
            {
                Log.Warning($"The sound ran dry {mixer.Underruns} times");
            }
        }

        _mixer.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int FrameBytes = 2 * sizeof(float);
        var buffer = stackalloc float[BufferFrames * 2];
        for (var left = (bytesWanted + FrameBytes - 1) / FrameBytes; left > 0; left -= BufferFrames)
        {
            var frames = Math.Min(left, BufferFrames);
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(buffer, frames * 2));
            SDL_PutAudioStreamData(stream, (nint)buffer, frames * FrameBytes);
        }
    }
}
