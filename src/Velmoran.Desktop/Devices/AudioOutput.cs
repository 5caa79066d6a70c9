using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmoran.Desktop;

/// <summary>Plays what the mixer sums on the default audio device. Without one the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;

    public AudioOutput(Mixer mixer)
    {
        _mixer = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        nint context = GCHandle<Mixer>.ToIntPtr(_mixer);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, context);
        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
            Log.Info($"Playing without sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // This waits for a running call of Feed, so the handle is not freed under it.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    // Called on SDL's audio thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* chunk = stackalloc float[ChunkSamples];
        for (int left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
