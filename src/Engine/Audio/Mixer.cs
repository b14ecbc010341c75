namespace Lanxiao.Engine.Audio;

/// <summary>Sums what is playing into one mono signal, for a sound device to pull. Without a device nothing pulls.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>One more sound than this takes the place of the oldest that does not loop.</summary>
    public const int MostVoices = 16;

    const float Ceiling = 0.95f;

    // After a peak the limiter takes about a fifth of a second to let go.
    const float Release = 5f / SampleRate;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    float limiter = 1;

    /// <summary>From 0 to 1, over everything that is heard.</summary>
    public float MasterVolume { get; set => field = ClampVolume(value); } = 1;

    /// <summary>Fills <paramref name="output"/> with the next samples, which stay between −1 and 1. Any thread may call this.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(output, SampleRate))
                {
                    voices.RemoveAt(i);
                }
            }
            Limit(output);
        }
    }

    internal static float ClampVolume(float volume) => volume > 0 ? Math.Min(volume, 1) : 0;

    internal void Add(Voice voice)
    {
        lock (gate)
        {
            if (voices.Count == MostVoices)
            {
                voices.Remove(voices.Find(old => old.IsStopped) ?? voices.Find(old => !old.Loop) ?? voices[0]);
            }
            voices.Add(voice);
        }
    }

    // Turns the whole signal down as far as its peaks need, instead of cutting them off.
    void Limit(Span<float> output)
    {
        float master = MasterVolume;
        foreach (ref float sample in output)
        {
            sample *= master;
            limiter = Math.Min(Math.Min(limiter + Release, 1), Ceiling / Math.Abs(sample));
            sample *= limiter;
        }
    }
}
