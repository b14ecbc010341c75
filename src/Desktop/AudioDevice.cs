/*
 * Plays what the mixer produces. The constructor opens a stream on the default device and hands it
 * Feed, which the device's thread then calls whenever it wants more samples. Feed finds the mixer
 * through a handle passed as a plain pointer, so the handle has to outlive the stream. If no
 * device can be opened, a warning is logged and the stream stays null.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lanxiao.Engine.Audio;

namespace Lanxiao.Desktop;

/// <summary>Feeds the mixer's signal to the default sound device. Without one the game is silent.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int ChunkSamples = 1024;

    readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, since Dispose changes the struct itself and would otherwise work on a copy.
    /// </summary>
    GCHandle<Mixer> mixerHandle;

    public AudioDevice(Mixer mixer)
    {
        mixerHandle = new GCHandle<Mixer>(mixer);
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, GCHandle<Mixer>.ToIntPtr(mixerHandle));
        }
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
        {
            EngineLog.Warning($"There is no sound device, so the game is silent: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed Feed is no longer called, and the handle
        // that Feed reads can be freed.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Dispose();
    }

    // On the device's thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        float* chunk = stackalloc float[ChunkSamples];
        // Mixes in pieces that fit the stack buffer: 10000 bytes are 2500 samples, mixed as 1024,
        // 1024 and 452.
        for (int wanted = wantedBytes / sizeof(float); wanted > 0; wanted -= ChunkSamples)
        {
            int count = Math.Min(wanted, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
