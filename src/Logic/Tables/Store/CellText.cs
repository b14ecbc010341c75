using System.Globalization;

namespace PlanTable;

/// <summary>Reads the cells of the design tables, whose parts are joined by "#".</summary>
public static class CellText
{
    /// <summary>A part that is no decimal number counts as 0.</summary>
    public static int Number(ReadOnlySpan<char> part) => int.TryParse(part, CultureInfo.InvariantCulture, out int number) ? number : 0;

    /// <summary>Every part of a cell, as a number.</summary>
    public static int[] Numbers(string cell) => Array.ConvertAll(cell.Split('#'), part => Number(part));

    /// <summary>False unless the cell has exactly two parts.</summary>
    public static bool TryPair(string cell, out int id, out int value)
    {
        int mark = cell.IndexOf('#');
        bool isPair = mark >= 0 && mark == cell.LastIndexOf('#');
        (id, value) = isPair ? (Number(cell.AsSpan(0, mark)), Number(cell.AsSpan(mark + 1))) : (0, 0);
        return isPair;
    }

    /// <summary>The cells of a list that have exactly two parts; the others are passed over.</summary>
    public static IEnumerable<(int Id, int Value)> Pairs(IEnumerable<string> cells)
    {
        foreach (string cell in cells)
        {
            if (TryPair(cell, out int id, out int value))
            {
                yield return (id, value);
            }
        }
    }
}
