namespace ScriptAdapter;

/// <summary>
/// Tells the player something in the game's own window, type and look, above everything else, with one button; the
/// game goes on beneath. It needs no logic: the look is the update screen's, taken from the installed templates, and
/// where those are unusable a plain panel of the same colours stands in. A new notice takes the place of the last.
/// </summary>
public static class GameNotice
{
    public const string NodeName = "notice";
    public const string FatalHeading = "无法继续";
    public const string QuitCaption = "退出游戏";

    const string ScreenPath = PrefabPackageName + "/hotupdate";
    const string PrefabPackageName = ScriptLoader.PrefabPackage;

    /// <summary>Says why the game cannot go on; the game ends as a failure once the player quits.</summary>
    public static void ShowFatal(string reason)
    {
        App app = App.Current;
        Show(new Notice(FatalHeading, reason, QuitCaption, app.Quit));
        app.GiveUp(reason);
    }

    /// <summary>Shows the notice in place of any other; its button closes it, then gives the answer.</summary>
    public static void Show(Notice notice)
    {
        App app = App.Current;

        // The templates hold components of this layer, which are otherwise admitted only once logic has loaded.
        ComponentKinds.Allow(typeof(GameNotice).Assembly);
        Node layer = Stage.Current.Persistent;
        layer.Find(NodeName)?.DestroyNow();
        Node shown = layer.AddChild(NodeName).Stretch();

        // The running game's type stays: the templates' is the same, or that of an older installation.
        Node? screen = OpenPrefabs(app) is { } prefabs && (Fonts.AreLoaded || ScriptLoader.UseFonts(prefabs)) ? prefabs.Load<TemplateAsset>(ScreenPath)?.Root : null;
        Button button = screen?.Find("backdrop") is { } backdrop && screen.Find("Dialog") is { } dialog && dialog.Find("btnCancel")?.Get<Button>() is not null
            ? Dress(shown, backdrop, dialog, notice)
            : Plain(shown, notice);
        bool answered = false;
        button.Clicked = () =>
        {
            // A double click answers once.
            if (!answered)
            {
                answered = true;
                shown.Destroy();
                notice.Answer();
            }
        };
    }

    // The installed templates first; a cached copy stands in where they are damaged.
    static Package? OpenPrefabs(App app)
    {
        string shipped = Path.Combine(ScriptLoader.AssetBundleFolder, PrefabPackageName);
        Package? package = AssetBundleLoader.Try(() => Package.Open(shipped).Named(PrefabPackageName), out _)
            ?? app.PackageCache.Hashes(PrefabPackageName).Select(hash => app.PackageCache.Open(PrefabPackageName, hash)).FirstOrDefault();
        if (package is not null)
        {
            app.Own(new Closing(package));
        }
        return package;
    }

    // The update screen's ground and its retry dialog, with one button left.
    static Button Dress(Node notice, Node backdrop, Node dialog, Notice content)
    {
        backdrop.Place(notice);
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

    // Lacquer lined with gold, in whatever type the system has for Chinese. Up is positive.
    static Button Plain(Node notice, Notice content)
    {
        EngineLog.Warning("The templates are unusable: the reason is shown in a plain panel.");
        if (!Fonts.AreLoaded)
        {
            Fonts.UseSystemFace();
        }
        notice.Add(new Image { Color = Lacquer.Recess });
        Node panel = Box(notice, "page", new Vector2(560, 300), Lacquer.Gold, Lacquer.Ground);
        Text(panel, "title", content.Heading, 30, Lacquer.GoldLight, y: 100, height: 50).Face = FontFace.Brush;
        Label text = Text(panel, "Text", content.Text, 19, Lacquer.Ivory, y: 8, height: 110);
        (text.Wrap, text.ShrinkToFit) = (true, true);
        Node button = Box(panel, "btnCancel", new Vector2(154, 44), Lacquer.Gold, Lacquer.Recess);
        button.AnchoredPosition = new Vector2(0, -104);
        Text(button, "Text", content.Caption, 20, Lacquer.GoldLight, y: 0, height: 44);
        return button.Add(new Button());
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

    static class Lacquer
    {
        public static readonly Color Ground = Color.FromRgb(0x14110F);
        public static readonly Color Recess = Color.FromRgb(0x0B0A09);
        public static readonly Color Gold = Color.FromRgb(0xC4A265);
        public static readonly Color GoldLight = Color.FromRgb(0xF0DCA6);
        public static readonly Color Ivory = Color.FromRgb(0xF2EAD6);
    }

    sealed class Closing(Package package) : IDisposable
    {
        public void Dispose() => package.Close(freeAssets: true);
    }
}
