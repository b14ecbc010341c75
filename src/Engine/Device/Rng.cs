namespace Lanxiao.Engine.Device;

/// <summary>The game's one random source. Not for secrets.</summary>
public static class Rng
{
    public static Random Source { get; set; } = new();

    /// <summary>Starts a new sequence: a repeatable one when given a seed.</summary>
    public static void Reset(int? seed) => Source = seed is null ? new Random() : new Random(seed.Value);

    /// <summary>From <paramref name="min"/> included to <paramref name="max"/> excluded, in either direction; equal bounds give that bound.</summary>
    public static int Range(int min, int max) => min <= max ? Source.Next(min, max) : Source.Next(max, min) + 1;

    public static float Range(float min, float max) => min + (max - min) * Source.NextSingle();
}
