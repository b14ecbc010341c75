namespace Lanxiao.Logic.Extensions;

/// <summary>The extension methods of the logic package; each file of the class holds one topic.</summary>
public static partial class Extend
{
    /// <summary>Walks a list or array until the callback returns false; elements added on the way are not visited.</summary>
    public static void Each<T>(this IReadOnlyList<T> list, Func<int, T, bool>? a)
    {
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (a?.Invoke(i, list[i]) is not true)
            {
                return;
            }
        }
    }

    /// <inheritdoc cref="Each{T}(IReadOnlyList{T}, Func{int, T, bool}?)"/>
    public static void Each<T>(this IReadOnlyList<T> list, Func<T, bool>? a) => list.Each((_, element) => a?.Invoke(element) is true);

    /// <summary>Walks a dictionary until the callback returns false.</summary>
    public static void Each<T1, T2>(this IReadOnlyDictionary<T1, T2> m, Func<T1, T2, bool>? a)
    {
        foreach (var (key, value) in m)
        {
            if (a?.Invoke(key, value) is not true)
            {
                return;
            }
        }
    }

    public static List<T>? FindAllInList<T>(this List<T> list, Predicate<T>? a) => a is null ? null : list.FindAll(a);
}
