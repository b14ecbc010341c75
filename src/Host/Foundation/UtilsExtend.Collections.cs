using System.Collections;

namespace Lanxiao.Host.Foundation;

public static partial class UtilsExtend
{
    /// <summary>The value under a key, or the type's default.</summary>
    public static T2? GetValue<T1, T2>(this IReadOnlyDictionary<T1, T2> map, T1 key) => map.GetValueOrDefault(key);

    /// <summary>From <paramref name="min"/> included to <paramref name="max"/> excluded.</summary>
    public static int RandomRange(int min, int max) => Rng.Range(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float RandomRange(float min, float max) => Rng.Range(min, max);

    /// <summary>One element of a list that is not empty, each as likely as the others.</summary>
    public static T RandomOf<T>(IReadOnlyList<T> list) => list[RandomRange(0, list.Count)];

    public static int Count(IEnumerable col) => col.Cast<object?>().Count();

    public static List<T2> ToTypeList<T1, T2>(IEnumerable<T1> list) => [.. list.Cast<T2>()];

    public static T[] CutArray<T>(T[] arr, int start, int count) => arr.AsSpan(start, count).ToArray();
}
