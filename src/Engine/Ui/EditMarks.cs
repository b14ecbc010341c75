using Lanxiao.Engine.Drawing;

namespace Lanxiao.Engine.Ui;

/// <summary>What an input field adds to its label. Places are indexes into the label's text.</summary>
/// <param name="Scroll">How far a text that is too long is moved to the left.</param>
/// <param name="Caret">None while the caret blinks off, or nobody types.</param>
sealed record EditMarks(float Scroll, int? Caret = null, (int From, int To) Selection = default, (int From, int To) Composition = default)
{
    const float StrokeWidth = 1.5f;
    const float SelectionAlpha = 0.3f;

    /// <summary>The label's rectangle, with room for a caret at either end and for tall characters.</summary>
    public static Rect VisiblePart(Rect rect) => rect.Grown(new Vector2(StrokeWidth, rect.Size.Y));

    public static Rect CaretRect(Label label, int index) => Span(label, (index, index)).Grown(new Vector2(StrokeWidth / 2, 0));

    public void Draw(DrawList list, in DrawContext context, Label label)
    {
        if (Selection.To > Selection.From)
        {
            list.AddColor(context, Span(label, Selection), label.Color.WithAlpha(SelectionAlpha));
        }
        if (Composition.To > Composition.From)
        {
            Rect span = Span(label, Composition);
            list.AddColor(context, span with { Size = span.Size with { Y = StrokeWidth } }, label.Color);
        }
        if (Caret is { } caret)
        {
            list.AddColor(context, CaretRect(label, caret), label.Color);
        }
    }

    static Rect Span(Label label, (int From, int To) range) => Rect.Between(
        label.Origin + new Vector2(label.Block.OffsetOf(range.From), 0),
        label.Origin + new Vector2(label.Block.OffsetOf(range.To), -label.Block.Size.Y));
}
