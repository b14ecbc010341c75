namespace ScriptAdapter;

/// <summary>
/// Tells the player, in the game's own window, type and look, why the game cannot go on, and offers one way out.
/// It needs no logic: the look is the update screen's, taken from the installed templates, and where those are
/// unusable a plain panel of the same colours stands in.
/// </summary>
public static class FatalNotice
{
    public const string NodeName = "fatal";
    public const string Heading = "无法继续";
    public const string QuitCaption = "退出游戏";

    const string ScreenPath = PrefabPackageName + "/hotupdate";
    const string PrefabPackageName = ScriptLoader.PrefabPackage;

    /// <summary>Shows the reason above everything else; the game ends as a failure once the player quits.</summary>
    public static void Show(string reason)
    {
        App app = App.Current;

        // The templates hold components of this layer, which are otherwise admitted only once logic has loaded.
        ComponentKinds.Allow(typeof(FatalNotice).Assembly);
        Node layer = Stage.Current.Persistent;
        layer.Find(NodeName)?.DestroyNow();
        Node notice = layer.AddChild(NodeName).Stretch();
        Node? screen = OpenPrefabs(app) is { } prefabs && ScriptLoader.UseFonts(prefabs) ? prefabs.Load<TemplateAsset>(ScreenPath)?.Root : null;
        Button quit = screen?.Find("backdrop") is { } backdrop && screen.Find("Dialog") is { } dialog && dialog.Find("btnCancel")?.Get<Button>() is not null
            ? Dress(notice, backdrop, dialog, reason)
            : Plain(notice, reason);
        quit.Clicked = app.Quit;
        app.GiveUp(reason);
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
    static Button Dress(Node notice, Node backdrop, Node dialog, string reason)
    {
        backdrop.Place(notice);
        Node shown = dialog.Copy();
        shown.Active = true;
        Set(shown, "page/title/Text", Heading);
        Set(shown, "page/Text", reason);
        Set(shown, "btnCancel/Text", QuitCaption);
        if (shown.Find("btnOk") is { } retry)
        {
            retry.Active = false;
        }
        Node button = shown.Find("btnCancel")!;
        button.AnchoredPosition = button.AnchoredPosition with { X = Stage.DesignSize.X / 2 };
        shown.SetParent(notice);
        return button.Require<Button>();
    }

    static void Set(Node dialog, string path, string text)
    {
        if (dialog.Find(path)?.Get<Label>() is { } label)
        {
            label.RichText = false;
            label.Text = text;
        }
    }

    // Lacquer lined with gold, in whatever type the system has for Chinese. Up is positive.
    static Button Plain(Node notice, string reason)
    {
        EngineLog.Warning("The templates are unusable: the reason is shown in a plain panel.");
        if (!Fonts.AreLoaded)
        {
            Fonts.UseSystemFace();
        }
        notice.Add(new Image { Color = Lacquer.Recess });
        Node panel = Box(notice, "page", new Vector2(560, 300), Lacquer.Gold, Lacquer.Ground);
        Text(panel, "title", Heading, 30, Lacquer.GoldLight, y: 100, height: 50).Face = FontFace.Brush;
        Text(panel, "Text", reason, 19, Lacquer.Ivory, y: 8, height: 110).Wrap = true;
        Node button = Box(panel, "btnCancel", new Vector2(154, 44), Lacquer.Gold, Lacquer.Recess);
        button.AnchoredPosition = new Vector2(0, -104);
        Text(button, "Text", QuitCaption, 20, Lacquer.GoldLight, y: 0, height: 44);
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
