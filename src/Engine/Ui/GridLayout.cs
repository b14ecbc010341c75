/*
 * Lays children out in equal cells, filling each row before the next; measuring and arranging use
 * the same column count, so the reported size matches the places given.
 */
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Children of one size, row after row.</summary>
public sealed class GridLayout : ChildLayout
{
    const float Tolerance = 0.01f;

    [Stored]
    public Vector2 CellSize { get; set => SetShown(ref field, value); } = new(100);

    [Stored]
    public Vector2 Spacing { get; set => SetShown(ref field, value); }

    /// <summary>0 is as many as fit.</summary>
    [Stored]
    public int Columns { get; set => SetShown(ref field, value); }

    Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// A row has one gap fewer than cells, hence the added Spacing: room 320, cells of 100 and gaps
    /// of 10 give 330.01 / 110, so 3. The tolerance keeps a rounding error from costing a column.
    /// </summary>
    int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Spacing.X + Tolerance) / Pitch.X));

    protected override Vector2 Measure(List<Node> items) => items.Count == 0
        ? Vector2.Zero
        : new Vector2(Math.Min(items.Count, ColumnCount), (items.Count - 1) / ColumnCount + 1) * Pitch - Spacing;

    protected override void Arrange(List<Node> items)
    {
        Vector2 start = (Room - Measure(items)) * Alignment.Lead();
        int columns = ColumnCount;
        for (int i = 0; i < items.Count; i++)
        {
            Put(items[i], start + new Vector2(i % columns, i / columns) * Pitch, CellSize);
        }
    }
}
