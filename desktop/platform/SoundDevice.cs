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

    // The device's thread has no game of its own, so it is handed its game with every request: the mix reads the
    // game's clock as it goes.
    GCHandle<Stage> game;

    SoundDevice(SDL_AudioStream* stream, GCHandle<Stage> game)
    {
        this.stream = stream;
        this.game = game;
    }

    /// <summary>The default device, playing a game's mixer; null when there is none.</summary>
    public static SoundDevice? Open(Stage stage)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferFrames}");
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = Mixer.SampleRate,
        };
        var game = new GCHandle<Stage>(stage);
        SDL_AudioStream* stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<Stage>.ToIntPtr(game)
            )
            : null;
        if (stream is null)
        {
            game.Dispose();
            stage.Log.Info($"There is no sound device, so the game plays silently: {SDL_GetError()}");
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new SoundDevice(stream, game);
    }

    public void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // Destroying the stream waits for a request under way, after which nothing reads the handle.
        SDL_DestroyAudioStream(stream);
        game.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userdata, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        // The device's thread is handed its game's mixer, and mixing reads nothing else of the game.
        Mixer mixer = GCHandle<Stage>.FromIntPtr(userdata).Target.Mixer;
        const int BytesPerFrame = Channels * sizeof(float);
        float* samples = stackalloc float[BufferFrames * Channels];
        for (int wanted = (bytesWanted + BytesPerFrame - 1) / BytesPerFrame; wanted > 0; wanted -= BufferFrames)
        {
            int frames = Math.Min(wanted, BufferFrames);
            mixer.Render(new Span<float>(samples, frames * Channels));
            SDL_PutAudioStreamData(stream, (nint)samples, frames * BytesPerFrame);
        }
    }
}
