/*
 * Collects the items of one frame and keeps those of the frame before for comparison. Begin swaps
 * the two lists and has to run before anything is added, since resizing text reads the letterbox
 * that it sets. Colours and sprites get their pixel space from Place, while text builds its own
 * around its ink. All of them end in Add, which cuts the item to the clip, applies the inherited
 * alpha and drops what would not show.
 */
using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Drawing;

/// <summary>What a frame shows, from the bottom up, on whole pixels wherever that is possible and without what is out of view.</summary>
sealed class DrawList
{
    static long framesBegun;

    public List<DrawItem> Items { get; private set; } = [];

    public List<DrawItem> PreviousItems { get; private set; } = [];

    public Letterbox Letterbox { get; private set; }

    /// <summary>Unique among all lists.</summary>
    public long Frame { get; private set; }

    /// <summary>
    /// It is -1 when begun afresh, which matches no frame, as the count goes up from 1.
    /// </summary>
    public long PreviousFrame { get; private set; }

    public TimeSpan Time { get; private set; }

    /// <summary>Something is drawn as a draft, and needs another frame once it has come to rest.</summary>
    public bool HasDrafts { get; private set; }

    public void Begin(Letterbox letterbox, bool afresh)
    {
        (Items, PreviousItems) = (PreviousItems, Items);
        // After the swap this is the list from two frames ago, so the last frame's items stay
        // whole.
        Items.Clear();
        (PreviousFrame, Frame) = (afresh ? -1 : Frame, ++framesBegun);
        (Letterbox, Time, HasDrafts) = (letterbox, Clock.RealTime, false);
    }

    public void AddColor(in DrawContext context, Rect rect, Color color, Portion portion = default)
    {
        DrawItem item = Place(context, rect, portion, onWholePixels: context.IsUpright);
        // The shade is worked into the colour here, whereas sprites and text carry it in the item.
        Add(context, item, context.Shade.Apply(color));
    }

    public void AddSprite(in DrawContext context, Rect rect, Sprite sprite, Color tint, Portion portion, bool resizing, bool changingTint)
    {
        DrawItem item = Place(context, rect, portion, onWholePixels: context.IsUpright && !resizing) with
        {
            Source = sprite,
            Shade = context.Shade,
            Density = context.Scale,
            IsResizing = resizing,
            IsChangingTint = changingTint,
        };
        Add(context, item, tint);
    }

    /// <param name="origin">The upper left corner of the text.</param>
    public void AddText(in DrawContext context, Vector2 origin, TextBlock block, Color color, TextInk ink, bool resizing)
    {
        Matrix3x2 matrix = FromTopLeft(origin, context);
        if (!resizing)
        {
            matrix.Translation = PixelRect.Round(matrix.Translation);
        }
        // While resizing, the density is the letterbox's scale, which does not follow the node's
        // changing size.
        var item = new DrawItem
        {
            Source = block,
            Bounds = PixelRect.Around(block.InkBounds(ink).Transformed(matrix)),
            Matrix = matrix,
            Density = resizing ? new Vector2(Letterbox.Scale) : context.Scale,
            Shade = context.Shade,
            Ink = ink,
            IsResizing = resizing,
        };
        Add(context, item, color);
    }

    /// <summary>
    /// The left matrix applies first: (x, y) becomes corner + (x, -y), and only then goes through
    /// the node's matrix.
    /// </summary>
    static Matrix3x2 FromTopLeft(Vector2 corner, in DrawContext context) => new Matrix3x2(1, 0, 0, -1, corner.X, corner.Y) * context.Matrix;

    // The item's own space is in pixels, so that one that is upright is copied and never resampled.
    static DrawItem Place(in DrawContext context, Rect rect, Portion portion, bool onWholePixels)
    {
        // At least one pixel each way, so a hairline does not vanish. A side of 10 units at a
        // scale of 1.25 is 12.5 pixels and becomes 13; the matrix below then scales by 10 / 13 to
        // make up for the rounding.
        Vector2 size = Vector2.Max(PixelRect.Round(rect.Size * context.Scale), Vector2.One);
        Matrix3x2 matrix = Matrix3x2.CreateScale(rect.Size / size) * FromTopLeft(rect.TopLeft, context);
        Rect shown = portion.Of(rect).Transformed(context.Matrix);
        if (!onWholePixels)
        {
            return new DrawItem { Bounds = PixelRect.Around(shown), Matrix = matrix, Size = size, Portion = portion };
        }
        Vector2 corner = PixelRect.Round(matrix.Translation);
        // Keeps only the direction of each axis, so a mirrored item stays mirrored while one unit
        // is exactly one pixel. The 13 of the example above now cover 13 pixels, not 12.5.
        matrix = new Matrix3x2(matrix.M11 < 0 ? -1 : 1, 0, 0, matrix.M22 < 0 ? -1 : 1, corner.X, corner.Y);
        PixelRect bounds = PixelRect.Nearest(new Rect(Vector2.Zero, size).Transformed(matrix));
        var item = new DrawItem { Bounds = bounds, Matrix = matrix, Size = size, IsOnWholePixels = true };
        // A straight fill becomes a cut in the bounds and leaves Portion at its default, so a bar
        // that grows by less than a pixel can give an equal item and need no painting. A radial
        // fill cannot be told by a rectangle and keeps its portion.
        return portion.Mode is FillMode.None or FillMode.Radial
            ? item with { Portion = portion }
            : item with { Bounds = bounds.Intersect(PixelRect.Nearest(shown)), IsClipped = true };
    }

    void Add(in DrawContext context, in DrawItem item, Color color)
    {
        PixelRect visible = item.Bounds.Intersect(context.Clip);
        uint argb = color.WithAlpha(color.A * context.Alpha).Argb;
        // An item that is dropped here does not raise HasDrafts either, so it asks for no further
        // frame.
        if (!visible.IsEmpty && argb >> 24 != 0)
        {
            Items.Add(item with { Bounds = visible, Argb = argb, IsClipped = item.IsClipped || visible != item.Bounds });
            HasDrafts |= item.IsResizing || item.IsChangingTint;
        }
    }
}
