using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Bumpvale.Desktop;

/// <summary>
/// Lets the sound card pull from the mixer. It is looked for on another thread, because that can take seconds; when
/// there is none, the game is silent.
/// </summary>
sealed unsafe class Speaker : IDisposable
{
    const int ChunkSamples = 512;

    readonly Task<nint> _opening;
    GCHandle<Mixer> _mixer;
    bool _isPaused = true;

    public Speaker(Mixer mixer)
    {
        _mixer = new(mixer);
        _opening = Task.Run(Open);
    }

    SDL_AudioStream* Stream => (SDL_AudioStream*)_opening.Result;

    /// <summary>To be called in every frame: a card that was found late starts with the next call.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == _isPaused || !_opening.IsCompleted || Stream is null)
            return;

        _isPaused = paused;
        // What was asked for while nobody listened would all sound at once.
        _mixer.Target.StopAll();
        if (paused)
            SDL_PauseAudioStreamDevice(Stream);
        else
            SDL_ResumeAudioStreamDevice(Stream);
    }

    public void Dispose()
    {
        if (Stream is not null)
            SDL_DestroyAudioStream(Stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixerHandle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        float* chunk = stackalloc float[ChunkSamples];
        for (int left = neededBytes / sizeof(float); left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            mixer.Read(new(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }

    // Left to itself, ALSA reports a missing card with eight lines on the terminal.
    static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    nint Open()
    {
        QuietenAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer))
            : null;
        if (stream is null)
            Log.Info($"There is no sound card, so the game is silent. ({SDL_GetError()})");
        return (nint)stream;
    }
}
