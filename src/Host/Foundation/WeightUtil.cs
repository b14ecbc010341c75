namespace Lanxiao.Host.Foundation;

/// <summary>Draws values, each with the chance of its weight over the total weight.</summary>
public sealed class WeightUtil<T>
{
    readonly List<Val> entries = [];

    /// <summary>The entries in the order of adding, which is the order that a draw walks.</summary>
    public IReadOnlyList<Val> valList => entries;

    public int totalWeight { get; private set; }

    public bool sorted { get; private set; }

    public void SetVal(T t, int w)
    {
        entries.Add(new Val(t, w));
        totalWeight += w;
        sorted = false;
    }

    /// <summary>Marks the picker as filled; the entries keep their order.</summary>
    public void Sort() => sorted = true;

    /// <summary>One value, or the type's default when nothing has any weight.</summary>
    public T? GetOne() => Draw() is >= 0 and int index ? entries[index].val : default;

    /// <summary>Whether any entry is left, even one that cannot be drawn.</summary>
    public bool CanPop() => entries.Count > 0;

    /// <summary>As <see cref="GetOne"/>, and takes the drawn entry out.</summary>
    public T? Pop()
    {
        int index = Draw();
        if (index < 0)
        {
            return default;
        }
        Val drawn = entries[index];
        entries.RemoveAt(index);
        totalWeight -= drawn.weight;
        return drawn.val;
    }

    int Draw()
    {
        if (totalWeight == 0)
        {
            return -1;
        }
        Sort();
        int rest = UtilsExtend.RandomRange(0, totalWeight);
        return entries.FindIndex(entry => (rest -= entry.weight) < 0);
    }

    public readonly record struct Val(T val, int weight);
}
