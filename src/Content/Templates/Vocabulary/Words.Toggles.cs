namespace Lanxiao.Content.Templates.Vocabulary;

static partial class Words
{
    const float TabGap = 8;

    /// <summary>A row of toggles, or a column if the box is taller than wide, with the first one on.</summary>
    public static Node Tabs(string name, Box box, params IEnumerable<Node> tabs) =>
        (box.Height > box.Width ? Column(name, box, TabGap) : Row(name, box, TabGap)).With(tabs).Exclusive();

    /// <summary>A toggle that turns cinnabar, with the caption in the child "Text".</summary>
    public static Node Tab(string name, string caption, float width = 120, float height = 38) =>
        Image(name, (width, height), Decor.Button(Face.Plain))
            .Toggling(Image("chosen", Decor.Button(Face.Primary)))
            .With(Label("Text", caption, Caption(Face.Primary, height + 6)).Filling(8, 0, 8, 0));

    /// <summary>A toggle of the bottom bar, 200 by 64: gold at rest, ivory on a cinnabar stroke when on.</summary>
    public static Node MainTab(string name, Symbol symbol, string caption)
    {
        Node[] Lettering(SKColor colour) =>
        [
            Icon("symbol", Box.Around(64, 33, 30, 30), symbol).Tinted(colour),
            Label("Text", (88, 12, 96, 40), caption, Style.Title.Left.Sized(30).In(colour)),
        ];
        Node chosen = Group("chosen")
            .With(Image("swash", (18, 7, 182, 52), Decor.RedSwash), Image("mark", Box.Around(100, 0.5f, 14, 14), Decor.Lozenge))
            .With(Lettering(Palette.Ivory));
        return Group(name, (200, 64)).Toggling(chosen, Group("resting").With(Lettering(Palette.Gold)));
    }

    /// <summary>A tick box with the caption, child "Text", to its right. The whole box takes the click.</summary>
    public static Node CheckBox(string name, Box box, string caption = "", Style? style = null) => Group(name, box)
        .With(Image("box", Decor.CheckBox).Pinned(Alignment.Left, 11, 0, 22, 22))
        .Toggling(Image("tick", Decor.Tick).Pinned(Alignment.Left, 12, -1, 26, 26))
        .With(Label("Text", caption, style).Filling(30, 0, 0, 0));

    /// <summary>Makes a toggle of any node, adding the children that show its state. It starts off.</summary>
    public static Node Toggling(this Node node, Node whenOn, Node? whenOff = null)
    {
        List<Node> resting = whenOff is null ? [] : [whenOff];
        return node.Solid().With(resting).With(whenOn.Hidden()).Having(new Toggle { ShownWhenOn = [whenOn], ShownWhenOff = resting });
    }

    public static Node On(this Node toggle) => toggle.Set<Toggle>(widget => widget.IsOn = true);

    /// <summary>Lets only one of the toggles below the node be on: the first, unless one is on already.</summary>
    public static Node Exclusive(this Node node)
    {
        var group = node.Add(new ToggleGroup());
        List<Toggle> toggles = [.. node.GetAllBelow<Toggle>().Where(toggle => toggle.Group is null)];
        toggles.ForEach(toggle => toggle.Group = group);
        (group.Chosen ?? toggles[0]).IsOn = true;
        return node;
    }
}
