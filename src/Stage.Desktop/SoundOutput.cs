/*
 * Opens a playback stream in the mixer's own format, for which SDL calls Fill whenever it wants
 * more samples; Fill pulls them from Mixer.Read on SDL's audio thread. DesktopApp disposes of it
 * before the window, whose disposal shuts SDL down.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Stage.Audio;
using static SDL.SDL3;

namespace Stage.Desktop;

/// <summary>Feeds the mixer to the sound device. Without a device the app runs silently.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int SamplesAtATime = 2048;

    private readonly SDL_AudioStream* stream;

    public SoundOutput()
    {
        // The pointer travels as nint because a pointer type cannot be a type argument.
        stream = (SDL_AudioStream*)AlsaMessages.Quieted(() => (nint)Open());
        if (stream is null)
        {
            // The dummy device keeps pulling, so that what plays is used up just as if it were heard.
            Log.Info("There is no sound device, so nothing will be heard.");
            // SDL reads the driver hint only when audio starts, so audio is shut down first.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
            stream = Open();
        }

        // SDL opens the stream's device paused, so Fill is not called before this.
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    private static SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var buffer = stackalloc float[SamplesAtATime];
        // Counts floats, not bytes: 20,000 bytes are 5,000 samples, sent as 2,048, 2,048 and 904.
        // An odd sample is left off, to keep the stereo pairs whole.
        for (var left = bytesWanted / sizeof(float); left >= Mixer.Channels; left -= SamplesAtATime)
        {
            var count = Math.Min(left - (left % Mixer.Channels), SamplesAtATime);
            Mixer.Read(new Span<float>(buffer, count));
            SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
        }
    }
}
