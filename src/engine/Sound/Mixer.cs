namespace Bumpvale.Engine;

/// <summary>
/// Blends the sounds that are playing into the one channel that the host pulls from, on a thread of its choosing. With
/// no host pulling, playing a sound costs next to nothing.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    internal const int MaxVoices = 16;

    const int MaxVoicesPerClip = 4;

    // Copies of one clip that start closer together than this are heard as one loud, harsh sound.
    const int MinRepeatSamples = SampleRate * 35 / 1000;

    readonly Lock _gate = new();
    readonly List<Voice> _voices = new(MaxVoices);

    /// <summary>Raised on the main thread for each sound asked for while not muted, voice or no voice.</summary>
    public event Action<SoundClip>? Played;

    /// <summary>The running app's mixer.</summary>
    public static Mixer Current => App.Current.Mixer;

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Muting ends what is playing, and nothing starts until it is lifted.</summary>
    public bool IsMuted
    {
        get;
        set
        {
            field = value;
            if (value)
                StopAll();
        }
    }

    internal int VoiceCount
    {
        get
        {
            lock (_gate)
                return _voices.Count;
        }
    }

    /// <summary>Plays a clip that belongs to no scene object.</summary>
    /// <param name="pitch">The speed of playback: 2 is an octave up.</param>
    public void Play(SoundClip clip, float volume = 1, float pitch = 1) => Play(clip, volume, pitch, source: null);

    public void StopAll()
    {
        lock (_gate)
            _voices.Clear();
    }

    /// <summary>Fills the buffer with the next samples, each between -1 and 1.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (_gate)
        {
            for (int index = _voices.Count - 1; index >= 0; index--)
            {
                if (_voices[index].MixInto(buffer) is { } rest)
                    _voices[index] = rest;
                else
                    _voices.RemoveAt(index);
            }
        }

        // A soft limit: quiet sounds pass unchanged and a crowd of them never clips.
        foreach (ref float sample in buffer)
            sample = MathF.Tanh(sample) * Volume;
    }

    internal void Play(SoundClip clip, float volume, float pitch, SoundSource? source)
    {
        if (IsMuted)
            return;

        lock (_gate)
        {
            if (MakeRoomFor(clip))
                _voices.Add(new(clip, volume, Math.Clamp(pitch, 0.1f, 10), source));
        }

        Played?.Invoke(clip);
    }

    internal void Stop(SoundSource source)
    {
        lock (_gate)
        {
            for (int index = _voices.Count - 1; index >= 0; index--)
            {
                if (_voices[index].Source == source)
                    _voices.RemoveAt(index);
            }
        }
    }

    // Voices are listed oldest first, and the oldest has died away the most.
    bool MakeRoomFor(SoundClip clip)
    {
        int copies = 0;
        int oldestCopy = 0;
        for (int index = _voices.Count - 1; index >= 0; index--)
        {
            if (_voices[index].Clip != clip)
                continue;
            if (_voices[index].Position < MinRepeatSamples)
                return false;

            copies++;
            oldestCopy = index;
        }

        if (copies == MaxVoicesPerClip)
            _voices.RemoveAt(oldestCopy);
        else if (_voices.Count == MaxVoices)
            _voices.RemoveAt(0);
        return true;
    }

    readonly record struct Voice(SoundClip Clip, float Volume, float Pitch, SoundSource? Source, double Position = 0)
    {
        /// <summary>Returns what is left to play, if anything.</summary>
        public Voice? MixInto(Span<float> buffer)
        {
            var samples = Clip.Samples;
            double position = Position;
            foreach (ref float mixed in buffer)
            {
                int index = (int)position;
                if (index + 1 >= samples.Length)
                    return null;

                mixed += float.Lerp(samples[index], samples[index + 1], (float)(position - index)) * Volume;
                position += Pitch;
            }

            return this with { Position = position };
        }
    }
}
