using Lanxiao.Engine.Drawing;

namespace Lanxiao.Content.Templates.Vocabulary;

// Pictures let the pointer through; grounds stop it.
static partial class Words
{
    /// <summary>A painted sprite, stretched to the box.</summary>
    public static Node Image(string name, Box box, Picture picture) => Image(name, picture).At(box);

    /// <summary>A painted sprite that fills its parent.</summary>
    public static Node Image(string name, Picture picture) =>
        Group(name).Having(new Image { Sprite = Template.SpriteAt(picture.Path), CatchesPointer = false });

    /// <summary>The sprite at a resource path, or one that the screen sets later, fitted into the box without distortion.</summary>
    public static Node Icon(string name, Box box, string? path = null) => Group(name, box)
        .Having(new Image { Sprite = Template.SpriteAt(path ?? Decor.Blank.Path), PreserveAspect = true, CatchesPointer = false });

    public static Node Icon(string name, Box box, Symbol symbol) => Icon(name, box, Decor.Of(symbol).Path).Tinted(Palette.GoldLight);

    /// <summary>A plain colour.</summary>
    public static Node Patch(string name, Box box, SKColor colour) =>
        Group(name, box).Having(new Image { Color = colour.ToColor(), CatchesPointer = false });

    /// <summary>A hairline that fades out at both ends; upright if the box is taller than wide.</summary>
    public static Node Rule(Box box) => Image("rule", box, box.Height > box.Width ? Decor.UprightRule : Decor.Rule);

    /// <summary>Framed lacquer. Keep what it holds 24 from its edges.</summary>
    public static Node Panel(string name, Box box) => Ground(name, box, Decor.Panel);

    /// <summary>A dark well in a panel, for a list or a counter.</summary>
    public static Node Recess(string name, Box box) => Ground(name, box, Decor.Recess);

    /// <summary>A raised row or tile on a panel.</summary>
    public static Node Card(string name, Box box) => Ground(name, box, Decor.Card);

    /// <summary>A light card, for dark text.</summary>
    public static Node PaperCard(string name, Box box) => Ground(name, box, Decor.PaperCard);

    /// <summary>A quiet band behind a line of figures.</summary>
    public static Node Strip(string name, Box box) => Ground(name, box, Decor.Strip);

    /// <summary>The empty frame of an item, a skill or a slot.</summary>
    public static Node Cell(string name, Box box) => Ground(name, box, Decor.Cell);

    public static Node Ground(string name, Box box, Picture picture) => Image(name, box, picture).Solid();

    /// <summary>The golden edge of a chosen card or cell, filling its parent.</summary>
    public static Node Highlight(string name) => Image(name, Decor.Highlight);

    /// <summary>Lifts a panel or card off a light ground.</summary>
    public static Node Shadowed(this Node ground) => ground.With(Image("shadow", Decor.Shadow).Filling(-Decor.ShadowReach).Aside());

    /// <summary>Gold-line hills along the foot of a panel. Say it before <see cref="With"/>, so that they lie beneath.</summary>
    public static Node Inlaid(this Node panel) =>
        panel.With(Image("inlay", Decor.Inlay).Spanning(Alignment.Bottom, -51, height: 90, margin: 6).Aside());

    /// <summary>Stops the pointer in the node's rectangle, even where nothing is drawn.</summary>
    public static Node Solid(this Node node)
    {
        Graphic graphic = node.Get<Graphic>() ?? node.Add(new Image { Color = Color.Clear });
        graphic.CatchesPointer = true;
        return node;
    }
}
