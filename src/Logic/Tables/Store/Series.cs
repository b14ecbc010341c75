namespace PlanTable;

/// <summary>A column of a table that begins with some given values and goes on by a rule, band after band. Levels count from 1.</summary>
sealed class Series(params long[] first)
{
    readonly List<long> values = [.. first];

    /// <summary>The last value with the fraction that <see cref="Compound"/> carries on.</summary>
    decimal exact = first[^1];

    public long this[int level] => values[level - 1];

    public int Int(int level) => checked((int)this[level]);

    /// <summary>Each level up to <paramref name="lastLevel"/> adds the step.</summary>
    public Series Step(int lastLevel, long step)
    {
        while (values.Count < lastLevel)
        {
            Append(values[^1] + step);
        }
        return this;
    }

    /// <summary>Each level multiplies the value before it; the fraction is lost at every level.</summary>
    public Series Scale(int lastLevel, decimal factor)
    {
        while (values.Count < lastLevel)
        {
            Append(values[^1] * factor);
        }
        return this;
    }

    /// <summary>Each level multiplies a running product, which keeps its fraction; the levels hold its whole part.</summary>
    public Series Compound(int lastLevel, decimal factor)
    {
        while (values.Count < lastLevel)
        {
            Append(exact * factor);
        }
        return this;
    }

    void Append(decimal value)
    {
        exact = value;
        values.Add((long)value);
    }
}
