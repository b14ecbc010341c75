namespace Lanxiao.Content.Templates.Vocabulary;

// The engine lights, darkens and greys a control with all that it holds, so no word needs a sprite for each state.
static partial class Words
{
    /// <summary>With the caption in the child "Text". From 32 to 56 high.</summary>
    public static Node Button(string name, Box box, string caption, Face face = Face.Plain) => Image(name, box, Decor.Button(face))
        .Tappable()
        .With(Label("Text", caption, Caption(face, box.Height)).Filling(8, 0, 8, 0));

    /// <summary>A square button that shows a glyph, such as plus or minus.</summary>
    public static Node Button(string name, Box box, Symbol symbol, Face face = Face.Plain) => Image(name, box, Decor.Button(face))
        .Tappable()
        .With(Icon("symbol", default, symbol).Filling(MathF.Min(box.Width, box.Height) / 4));

    /// <summary>A medallion with a brushed caption, child "Text", of one or two lines of two characters.</summary>
    public static Node RoundButton(string name, Box box, string caption, Face face = Face.Plain)
    {
        float size = MathF.Round(box.Height * (caption.Contains('\n') ? 0.25f : 0.31f));
        return Image(name, box, Decor.Medallion(face))
            .Tappable()
            .With(Label("Text", caption, Caption(face, 0).Brushed.Sized(size)).Filling(box.Height / 7));
    }

    public static Node RoundButton(string name, Box box, Symbol symbol, Face face = Face.Plain) =>
        Image(name, box, Decor.Medallion(face)).Tappable().With(Icon("symbol", default, symbol).Filling(box.Height * 0.3f));

    /// <summary>An emblem above a small caption, child "Text", with no frame. About 72 by 56.</summary>
    public static Node EmblemButton(string name, Box box, Symbol symbol, string caption) => Group(name, box).Tappable().With(
        Icon("symbol", default, symbol).Filling(0, 5, 0, 25),
        Label("Text", caption, Style.Body.Sized(14).In(Palette.GoldLight).Centred).Spanning(Alignment.Bottom, -12, height: 20));

    /// <summary>Makes a button of any node: a card, a picture, a label, or an unmarked area.</summary>
    public static Node Tappable(this Node node) => node.Solid().Having(new Button());

    public static Node Disabled(this Node control) => control.Set<Control>(widget => widget.Interactable = false);

    static Style Caption(Face face, float height) => Style.Body.Centred
        .Sized(Math.Clamp(MathF.Round(height * 0.46f), 15, 25))
        .In(face == Face.Primary ? Palette.Ivory : Palette.GoldLight);
}
