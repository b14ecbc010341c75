using Lanxiao.Engine.Drawing;

namespace Lanxiao.Content.Templates.Vocabulary;

static partial class Words
{
    /// <summary>Text that shrinks rather than leave its box.</summary>
    public static Node Label(string name, Box box, string text = "", Style? style = null) => Label(name, text, style).At(box);

    /// <summary>Text that fills its parent.</summary>
    public static Node Label(string name, string text, Style? style = null)
    {
        style ??= Style.Body;
        return Group(name).Having(new Label
        {
            Text = text,
            FontSize = style.Size,
            Color = style.Colour.ToColor(),
            Face = style.IsBrushed ? FontFace.Brush : FontFace.Body,
            Weight = style.Weight,
            OutlineColor = (style.Outline ?? SKColors.Black).ToColor(),
            OutlineWidth = style.Outline is null ? 0 : style.Size < 20 ? 1.5f : 2,
            Alignment = style.Alignment,
            Wrap = style.Wraps,
            LineSpacing = style.Wraps ? 1.5f : 1.1f,
            ShrinkToFit = true,
            MinFontSize = MathF.Max(11, style.Size * 0.6f),
        });
    }

    /// <summary>Shows tags as they stand: for names and anything else that a player typed.</summary>
    public static Node Literal(this Node label) => label.Set<Label>(text => text.RichText = false);

    /// <summary>Sets the parts of a text that tabs divide in columns, as many to a line as a wrapped label holds.</summary>
    public static Node InColumnsOf(this Node label, float width) => label.Set<Label>(text => text.TabWidth = width);

    /// <summary>A brushed name, child "Text", on a stroke of ink. About 260 by 60.</summary>
    public static Node Title(string name, Box box, string text = "", Picture? swash = null) => Group(name, box).With(
        Image("swash", swash ?? Decor.InkSwash).Filling(0, 0, -box.Width / 10, 0),
        Label("Text", text, Style.Title.Sized(MathF.Round(box.Height * 0.58f))).Filling(16, 0, 16, 2));

    /// <summary>A brushed heading, child "Text", between two rules. About 28 high.</summary>
    public static Node Heading(Box box, string text, string name = "heading")
    {
        float reach = (box.Width - text.Length * Style.Heading.Size) / 2 - 8, level = MathF.Floor(box.Height / 2);
        return Group(name, box).With(
            Rule((0, level, reach, 1)), Label("Text", text, Style.Heading), Rule((box.Width - reach, level, reach, 1)));
    }

    /// <summary>A band with the children "Name" on the left and "Value" on the right. About 32 high.</summary>
    public static Node Stat(string name, Box box, string term, string value = "") => Strip(name, box).With(
        Label("Name", term, Style.Term.Sized(17)).Filling(12, 0, 12, 0),
        Label("Value", value, Style.Body.Right).Filling(12 + term.Length * 17, 0, 12, 0));

    /// <summary>A small tag, as wide as its child "Text".</summary>
    public static Node Chip(string name, string text = "") => Image(name, (40, 22), Decor.Chip)
        .Having(new RowLayout { Padding = new Insets(9, 0, 9, 0), Alignment = Alignment.Center })
        .FitWidth()
        .With(Label("Text", (20, 22), text, Style.Body.Sized(14).In(Palette.Cream).Centred).FitWidth());

    /// <summary>A cinnabar stamp, with the child "Text".</summary>
    public static Node Seal(string name, Box box, string text) => Image(name, box, Decor.Seal)
        .With(Label("Text", text, Style.Body.Brushed.Centred.Sized(MathF.Round(box.Height * 0.7f))).Filling(2, 0, 2, 1));
}
