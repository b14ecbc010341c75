namespace ScriptAdapter;

/// <summary>
/// Tells the player something in the game's own window, type and look, above everything else, with one button. It
/// needs no logic: the look is the update screen's dialog, taken from the installed templates, and where those are
/// unusable a plain panel of the same colours stands in, in the face that lies beside the program. Notices wait their
/// turn. While one shows it holds the pointer and the keyboard, Escape included, and a game that goes on stays to be
/// seen beneath it; one that has given up shows its update screen's ground.
/// </summary>
public static class GameNotice
{
    public const string NodeName = "notice";
    public const string FatalHeading = "无法继续";
    public const string QuitCaption = "退出游戏";

    /// <summary>From now on the application's notices show in its window.</summary>
    public static void Attach(App app) => app.Noticed += Show;

    /// <summary>Says why the game cannot go on, in the window and to the shell; the game ends as a failure once the player quits.</summary>
    public static void ShowFatal(string reason)
    {
        App app = App.Current;
        app.GiveUp(reason);
        app.Notify(new Notice(FatalHeading, reason, QuitCaption, app.Quit));
    }

    /// <summary>Shows the notice once those before it have been answered; its button closes it, then gives the answer.</summary>
    public static void Show(Notice notice)
    {
        Node persistent = Stage.Current.Persistent;
        NoticeLayer layer = persistent.Find(NodeName)?.Get<NoticeLayer>() ?? persistent.AddChild(NodeName).Stretch().Add<NoticeLayer>();
        layer.Add(notice);
    }

    // The update screen's retry dialog, with one button left. Its own cover dims what lies beneath.
    internal static Button Dress(Node notice, Node? backdrop, Node dialog, Notice content)
    {
        backdrop?.Place(notice);
        Node shown = dialog.Copy();
        shown.Active = true;
        Set(shown, "page/title/Text", content.Heading);
        Set(shown, "page/Text", content.Text);
        Set(shown, "btnCancel/Text", content.Caption);
        if (shown.Find("btnOk") is { } retry)
        {
            retry.Active = false;
        }
        Node button = shown.Find("btnCancel")!;
        button.AnchoredPosition = button.AnchoredPosition with { X = Stage.DesignSize.X / 2 };
        shown.SetParent(notice);
        return button.Require<Button>();
    }

    // Lacquer lined with gold. Up is positive.
    internal static Button Plain(Node notice, Notice content, bool opaque)
    {
        notice.Add(new Image { Color = opaque ? Lacquer.Recess : Lacquer.Recess with { A = 0.6f } });
        Node panel = Box(notice, "page", new Vector2(560, 300), Lacquer.Gold, Lacquer.Ground);
        Text(panel, "title", content.Heading, 30, Lacquer.GoldLight, y: 100, height: 50).Face = FontFace.Brush;
        Label text = Text(panel, "Text", content.Text, 19, Lacquer.Ivory, y: 8, height: 110);
        (text.Wrap, text.ShrinkToFit) = (true, true);
        Node button = Box(panel, "btnCancel", new Vector2(154, 44), Lacquer.Gold, Lacquer.Recess);
        button.AnchoredPosition = new Vector2(0, -104);
        Text(button, "Text", content.Caption, 20, Lacquer.GoldLight, y: 0, height: 44);
        return button.Add(new Button());
    }

    // A text that names a long path gets smaller type rather than running out of the panel.
    static void Set(Node dialog, string path, string text)
    {
        if (dialog.Find(path)?.Get<Label>() is { } label)
        {
            label.RichText = false;
            label.ShrinkToFit = true;
            label.Text = text;
        }
    }

    static Node Box(Node parent, string name, Vector2 size, Color line, Color ground)
    {
        Node box = parent.AddChild(name);
        box.Size = size;
        box.Add(new Image { Color = line });
        box.AddChild("ground").Stretch(new Insets(2)).Add(new Image { Color = ground, CatchesPointer = false });
        return box;
    }

    static Label Text(Node parent, string name, string text, float size, Color colour, float y, float height)
    {
        Node line = parent.AddChild(name);
        line.Size = new Vector2(parent.Size.X - 48, height);
        line.AnchoredPosition = new Vector2(0, y);
        return line.Add(new Label { Text = text, RichText = false, FontSize = size, Color = colour, CatchesPointer = false });
    }

    /// <summary>The plain panel's colours.</summary>
    internal static class Lacquer
    {
        public static readonly Color Ground = Color.FromRgb(0x14110F);
        public static readonly Color Recess = Color.FromRgb(0x0B0A09);
        public static readonly Color Gold = Color.FromRgb(0xC4A265);
        public static readonly Color GoldLight = Color.FromRgb(0xF0DCA6);
        public static readonly Color Ivory = Color.FromRgb(0xF2EAD6);
    }
}
