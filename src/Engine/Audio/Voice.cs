namespace Lanxiao.Engine.Audio;

/// <summary>One playing of a clip. The main thread sets its properties while the device's thread mixes it.</summary>
sealed class Voice(AudioClip clip, float volume)
{
    // Volume glides at this much a sample, some 6 ms from full to silent: a jump would be heard as a click.
    const float Glide = 1f / 256;

    double position;
    float gain = volume;

    public float Volume { get; set; } = volume;

    public bool Loop { get; set; }

    public bool IsStopped { get; set; }

    /// <returns>Whether there is more to come.</returns>
    public bool AddTo(Span<float> output, int outputRate)
    {
        ReadOnlySpan<short> samples = clip.Samples;
        double stride = (double)clip.SampleRate / outputRate;
        (bool loop, bool stopped) = (Loop, IsStopped);
        float wanted = stopped ? 0 : Volume;
        foreach (ref float mixed in output)
        {
            if (position >= samples.Length)
            {
                if (!loop || samples.IsEmpty)
                {
                    return false;
                }
                position %= samples.Length;
            }
            int index = (int)position;
            float next = index + 1 < samples.Length ? samples[index + 1] : loop ? samples[0] : 0;
            gain += Math.Clamp(wanted - gain, -Glide, Glide);
            mixed += float.Lerp(samples[index], next, (float)(position - index)) * gain / short.MaxValue;
            position += stride;
        }
        return !stopped || gain > 0;
    }
}
