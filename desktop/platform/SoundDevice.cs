using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Wendlestrut.Desktop;

/// <summary>Plays the mixer through the system's sound device, which pulls from a thread of its own.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int Channels = 2;

    // About 11 ms: a footstep has to be heard as the foot lands.
    const int BufferFrames = 512;

    readonly SDL_AudioStream* stream;

    SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>The default device, playing; null when there is none.</summary>
    public static SoundDevice? Open()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferFrames}");
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = Mixer.SampleRate,
        };
        SDL_AudioStream* stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Info($"There is no sound device, so the game plays silently: {SDL_GetError()}");
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new SoundDevice(stream);
    }

    public void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint unused, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BytesPerFrame = Channels * sizeof(float);
        float* samples = stackalloc float[BufferFrames * Channels];
        for (int wanted = (bytesWanted + BytesPerFrame - 1) / BytesPerFrame; wanted > 0; wanted -= BufferFrames)
        {
            int frames = Math.Min(wanted, BufferFrames);
            Mixer.Render(new Span<float>(samples, frames * Channels));
            SDL_PutAudioStreamData(stream, (nint)samples, frames * BytesPerFrame);
        }
    }
}
