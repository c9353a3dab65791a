/*
 * Opens the default playback device as a stereo float stream that calls Feed whenever it wants
 * more sound, and tells the mixer through HasDevice whether anything is listening.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace GameEngine.Sdl;

/// <summary>Feeds the mixer's output to the system's sound device. Without one the game is silent.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int ChunkFrames = 512;

    readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = AudioMixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        // SDL opens such a device paused, so it must be resumed before Feed is called. A null
        // stream skips that step.
        AudioMixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!AudioMixer.HasDevice)
            Log.Warning($"There is no sound device, so the game is silent: {SDL_GetError()}");
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        AudioMixer.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var frames = stackalloc Vector2[ChunkFrames];
        var chunkBytes = ChunkFrames * sizeof(Vector2);
        // Whole chunks are written, and the stream queues the surplus. A chunk is 512 frames of
        // two floats, 4096 bytes, so a request for 5000 bytes gets two chunks, 8192 bytes.
        for (; bytesWanted > 0; bytesWanted -= chunkBytes)
        {
            AudioMixer.Mix(new Span<Vector2>(frames, ChunkFrames));
            SDL_PutAudioStreamData(stream, (nint)frames, chunkBytes);
        }
    }
}
