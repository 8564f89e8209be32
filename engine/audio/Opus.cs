using Concentus;
using Concentus.Enums;

namespace Tovarin.Engine;

/// <summary>Makes the encoders and decoders of baked sound: 48 kHz stereo, always the managed codec.</summary>
internal static class Opus
{
    // A library that a machine happens to have could code the same sound to other bytes, and a bake must repeat exactly.
    static Opus() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    public static IOpusEncoder Encoder() => OpusCodecFactory.CreateEncoder(Mixer.SampleRate, 2, OpusApplication.OPUS_APPLICATION_AUDIO);

    public static IOpusDecoder Decoder() => OpusCodecFactory.CreateDecoder(Mixer.SampleRate, 2);
}
