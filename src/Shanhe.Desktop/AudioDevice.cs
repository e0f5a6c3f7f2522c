/*
 * Opens the default playback device as an SDL stream of mono float samples, which SDL fills by
 * calling Feed whenever it wants more. The mixer reaches that native callback through a GCHandle,
 * held from the constructor until Dispose. A failure to open is logged, not thrown, and shows in
 * the mixer's IsAudible.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Shanhe.Engine.Audio;
using Shanhe.Game.Services;
using static SDL.SDL3;

namespace Shanhe.Desktop;

/// <summary>Plays the mixer on the default device. Without a device the game runs silent.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, since Free changes the struct and would otherwise work on a copy.
    /// </summary>
    GCHandle mixerHandle;

    public AudioDevice(Mixer mixer, IGameLog log)
    {
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));
        // SDL opens the device paused, so nothing plays until it is resumed.
        mixer.IsAudible = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!mixer.IsAudible)
            log.Info($"No sound device could be opened, so the game is silent: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // The stream goes first, as its callback still uses the handle until then.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixerHandle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int Chunk = 256;
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var samples = stackalloc float[Chunk];
        // Sends whole chunks of 1024 bytes, so a request for 1500 gets 2048, and the surplus waits
        // in the stream.
        for (; neededBytes > 0; neededBytes -= Chunk * sizeof(float))
        {
            mixer.Mix(new Span<float>(samples, Chunk));
            SDL_PutAudioStreamData(stream, (nint)samples, Chunk * sizeof(float));
        }
    }
}
