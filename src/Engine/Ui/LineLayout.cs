using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Children side by side, from the left.</summary>
public sealed class RowLayout() : LineLayout(Axis.X);

/// <summary>Children one under the other.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Y);

/// <summary>Children in a line, each with its own length.</summary>
public abstract class LineLayout(int along) : ChildLayout
{
    readonly int across = 1 - along;

    [Stored]
    public float Spacing { get; set => SetShown(ref field, value); }

    /// <summary>Give every child the whole height of a row, or the whole width of a column.</summary>
    [Stored]
    public bool StretchAcross { get; set => SetShown(ref field, value); }

    protected override Vector2 Measure(List<Node> items) => items.Count == 0
        ? Vector2.Zero
        : Compose(items.Sum(item => item.Size[along]) + Spacing * (items.Count - 1), items.Max(item => item.Size[across]));

    protected override void Arrange(List<Node> items)
    {
        (Vector2 room, Vector2 lead) = (Room, Alignment.Lead());
        float next = (room - Measure(items))[along] * lead[along];
        foreach (Node item in items)
        {
            Vector2 size = StretchAcross ? Compose(item.Size[along], room[across]) : item.Size;
            Put(item, Compose(next, (room - size)[across] * lead[across]), size);
            next += size[along] + Spacing;
        }
    }

    Vector2 Compose(float length, float breadth) => along == Axis.X ? new Vector2(length, breadth) : new Vector2(breadth, length);
}
