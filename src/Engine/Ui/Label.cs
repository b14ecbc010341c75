using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Text. What does not fit runs over the node's edges, unless it is wrapped or shrunk.</summary>
public sealed class Label : Graphic, IContentSize
{
    TextBlock? block;
    TextRequest blockRequest;
    (TextRequest Request, Vector2 Size)? measured;
    Steadiness<Vector2> scale;

    [Stored]
    public string Text { get; set => SetShown(ref field, value ?? ""); } = "";

    [Stored]
    public float FontSize { get; set => SetShown(ref field, value); } = 17;

    [Stored]
    public FontFace Face { get; set => SetShown(ref field, value); }

    /// <summary>Design units added to the width of every stroke.</summary>
    [Stored]
    public float Weight { get; set => SetShown(ref field, value); }

    [Stored]
    public Color OutlineColor { get; set => SetShown(ref field, value); } = Color.Black;

    /// <summary>How far the outline reaches beyond the strokes; 0 is none.</summary>
    [Stored]
    public float OutlineWidth { get; set => SetShown(ref field, value); }

    [Stored]
    public Alignment Alignment { get; set => SetShown(ref field, value); } = Alignment.Center;

    /// <summary>Break lines at the node's width.</summary>
    [Stored]
    public bool Wrap { get; set => SetShown(ref field, value); }

    /// <summary>Lower the size, as far as <see cref="MinFontSize"/>, until the text fits the node.</summary>
    [Stored]
    public bool ShrinkToFit { get; set => SetShown(ref field, value); }

    [Stored]
    public float MinFontSize { get; set => SetShown(ref field, value); } = 10;

    /// <summary>The height of a line, as a multiple of its font size.</summary>
    [Stored]
    public float LineSpacing { get; set => SetShown(ref field, value); } = 1.3f;

    /// <summary>Design units from one tab stop to the next; 0 is two characters.</summary>
    [Stored]
    public float TabWidth { get; set => SetShown(ref field, value); }

    /// <summary>Obey colour and size tags. Switch it off for text that players typed.</summary>
    [Stored]
    public bool RichText { get; set => SetShown(ref field, value); } = true;

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => RichText ? Markup.Strip(Text) : Text;

    /// <summary>The room the text takes at its full size: wrapped at the node's width, if it wraps.</summary>
    public Vector2 ContentSize
    {
        get
        {
            TextRequest request = RequestFor(Node.Size with { Y = 0 }) with { MinSize = FontSize };
            if (measured?.Request != request)
            {
                measured = (request, Typesetter.Set(request).Size);
            }
            return measured.Value.Size;
        }
    }

    /// <summary>Whether the text, as it is drawn, runs over the node's edges.</summary>
    public bool Overflows => !Block.Fits(Node.Size);

    /// <summary>Set by the input field that this label belongs to.</summary>
    internal EditMarks? Marks { get; set => SetShown(ref field, value); }

    internal TextBlock Block
    {
        get
        {
            TextRequest request = RequestFor(Node.Size);
            if (block is null || request != blockRequest)
            {
                block?.ReleaseBlobs();
                (block, blockRequest) = (Typesetter.Set(request), request);
            }
            return block;
        }
    }

    /// <summary>The upper left corner of the text in the node's space.</summary>
    internal Vector2 Origin
    {
        get
        {
            Rect rect = Node.Rect;
            Vector2 lead = (rect.Size - Block.Size) * Alignment.Lead();
            bool scrolls = Marks is not null && Block.Size.X > rect.Size.X;
            return new Vector2(rect.Min.X + (scrolls ? -Marks!.Scroll : lead.X), rect.Max.Y - lead.Y);
        }
    }

    internal override void Draw(DrawList list, in DrawContext context, Rect rect)
    {
        DrawContext inside = Marks is null ? context : context.ClippedTo(EditMarks.VisiblePart(rect));
        Marks?.Draw(list, inside, this);
        if (Text != "")
        {
            var ink = new TextInk(Weight, OutlineWidth, OutlineColor.Argb);
            list.AddText(inside, Origin, Block, Color, ink, scale.IsChanging(context.Scale, list));
        }
    }

    TextRequest RequestFor(Vector2 room) => new(
        Text, RichText, Face, FontSize, ShrinkToFit ? MinFontSize : FontSize, LineSpacing, Alignment.Lead().X, Wrap,
        new Vector2(Wrap || ShrinkToFit ? room.X : 0, ShrinkToFit ? room.Y : 0), Fonts.Revision, TabWidth);
}
