/*
 * Finds which parts of a surface differ between two lists of items, as a grid of marked tiles that
 * is turned into rectangles. Reset sizes the grid and marks all of it, MarkChanges marks what
 * differs between two lists, and TakeRects empties the grid. Marks add up until they are taken.
 * Reset has to come first, because Mark cuts each rectangle to the surface, which is empty until
 * then.
 */
using System.Runtime.InteropServices;

namespace Lanxiao.Engine.Drawing;

/// <summary>The tiles of a surface that must be painted again.</summary>
sealed class Damage
{
    const int Tile = 32;

    // What one more rectangle costs, since the items on its edges are painted in pieces.
    const int PixelsPerRect = 8000;

    readonly Dictionary<DrawItem, int> previousIndexes = [];
    readonly List<PixelRect> rects = [];
    bool[] tiles = [];
    PixelRect surface;
    int columns;

    /// <summary>Starts on a surface of which nothing is painted yet.</summary>
    public void Reset(int width, int height)
    {
        surface = new PixelRect(0, 0, width, height);
        // Rounded up: a width of 100 gives (100 + 31) / 32 = 4 columns, the last reaching past the
        // edge.
        columns = (width + Tile - 1) / Tile;
        tiles = new bool[columns * ((height + Tile - 1) / Tile)];
        Mark(surface);
    }

    /// <summary>Marks every item that has come, gone, changed or moved in the order.</summary>
    public void MarkChanges(List<DrawItem> before, List<DrawItem> now)
    {
        previousIndexes.Clear();
        for (int i = 0; i < before.Count; i++)
        {
            previousIndexes.TryAdd(before[i], i);
        }
        int next = 0;
        foreach (ref readonly DrawItem item in CollectionsMarshal.AsSpan(now))
        {
            // An item keeps its place only if it is found at or after next. When A B C becomes A C
            // B, C is found at 2, so the old B is marked as gone and next becomes 3; B, found at
            // 1, is then marked as well. Of equal items only the first index is known, so a later
            // one may be marked needlessly, but no change is missed.
            int index = next < before.Count && before[next] == item ? next : previousIndexes.GetValueOrDefault(item, -1);
            if (index < next)
            {
                Mark(item.Bounds);
                continue;
            }
            MarkGone(before, next, index);
            next = index + 1;
        }
        MarkGone(before, next, before.Count);
    }

    /// <summary>The marked tiles as rectangles that do not overlap; the marks are cleared.</summary>
    public List<PixelRect> TakeRects()
    {
        rects.Clear();
        for (int first; (first = Array.IndexOf(tiles, true)) >= 0;)
        {
            rects.Add(TakeRectAt(first));
        }
        if (rects.Count > 1)
        {
            JoinIfCheaper();
        }
        // The list is reused, so the next call changes what this one returned.
        return rects;
    }

    /// <summary>
    /// TakeRects finds tiles row by row, so the first rectangle has the smallest Y.
    /// </summary>
    void JoinIfCheaper()
    {
        (int left, int top) = (rects.Min(rect => rect.X), rects[0].Y);
        var all = new PixelRect(left, top, rects.Max(rect => rect.Right) - left, rects.Max(rect => rect.Bottom) - top);
        // Two single tiles cost 2 * (1024 * 5 / 4 + 8000) = 18560, so they are joined when the box
        // around them is smaller, such as 320 by 32 = 10240.
        if (rects.Sum(rect => rect.Width * rect.Height * 5 / 4 + PixelsPerRect) > all.Width * all.Height)
        {
            rects.Clear();
            rects.Add(all);
        }
    }

    PixelRect TakeRectAt(int first)
    {
        (int row, int column) = Math.DivRem(first, columns);
        int gap = tiles.AsSpan(first, columns - column).IndexOf(false);
        int width = gap < 0 ? columns - column : gap;
        int height = 0;
        // Grows downwards while the full width is marked, and clears each row so that the search
        // in TakeRects moves on and ends.
        for (int start = first; start < tiles.Length && !tiles.AsSpan(start, width).Contains(false); start += columns, height++)
        {
            tiles.AsSpan(start, width).Clear();
        }
        return new PixelRect(column * Tile, row * Tile, width * Tile, height * Tile).Intersect(surface);
    }

    void MarkGone(List<DrawItem> items, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            Mark(items[i].Bounds);
        }
    }

    void Mark(PixelRect rect)
    {
        rect = rect.Intersect(surface);
        for (int row = rect.Y / Tile; !rect.IsEmpty && row * Tile < rect.Bottom; row++)
        {
            // Right is exclusive: an edge at 64 gives 63 / 32 = 1, so tile 2 stays unmarked.
            tiles.AsSpan((row * columns + rect.X / Tile)..(row * columns + (rect.Right - 1) / Tile + 1)).Fill(true);
        }
    }
}
