namespace ScriptAdapter;

/// <summary>
/// The notices of one run, shown one at a time in the order they came. The templates are opened once for as many
/// notices as follow each other, and let go once the last is answered, unless the type in use is theirs.
/// </summary>
sealed class NoticeLayer : Component
{
    const string PrefabPackage = ScriptLoader.PrefabPackage;
    const string ScreenPath = PrefabPackage + "/hotupdate";

    readonly Queue<Notice> waiting = [];
    readonly Action holdBack = () => { };
    Node? shown;
    Dialog? templates;
    bool templatesTried;
    bool typeIsTheirs;

    public void Add(Notice notice)
    {
        waiting.Enqueue(notice);
        if (shown is null)
        {
            ShowNext();
        }
    }

    protected override void OnDestroy()
    {
        Release(evenTheType: true);
        HandBackEscape();
    }

    void ShowNext()
    {
        if (!waiting.TryDequeue(out Notice? notice))
        {
            HandBackEscape();
            Release(evenTheType: false);
            return;
        }

        // Escape is the back key, which would ask beneath whether to quit; here it does nothing. What it did before,
        // such as leaving an advertisement, is not given back: that is left to its own button.
        App.Current.Input.BackOverride = holdBack;

        Node current = shown = Node.AddChild("shown").Stretch();
        bool hasGivenUp = App.Current.HasGivenUp;
        Button button = Templates() is { } found
            ? GameNotice.Dress(current, hasGivenUp ? found.Backdrop : null, found.Panel, notice)
            : Plain(current, notice, hasGivenUp);
        bool answered = false;
        button.Clicked = () =>
        {
            // A double click answers once.
            if (!answered)
            {
                answered = true;
                current.Active = false;
                current.Destroy();
                shown = null;
                notice.Answer();
                if (shown is null && !IsDestroyed)
                {
                    ShowNext();
                }
            }
        };
    }

    static Button Plain(Node notice, Notice content, bool opaque)
    {
        EngineLog.Warning("The templates are unusable: the notice is shown in a plain panel.");
        if (!Fonts.AreLoaded && !Fonts.UseNoticeFace())
        {
            EngineLog.Warning("There is no face for the notice; its text is in the log and on standard error.");
        }
        return GameNotice.Plain(notice, content, opaque);
    }

    // The installed templates first; a cached copy, the newest first, stands in where they are damaged. The running
    // game's type stays: the templates' is the same, or that of an older installation.
    Dialog? Templates()
    {
        if (!templatesTried)
        {
            templatesTried = true;
            App app = App.Current;

            // The templates hold components of this layer, which are otherwise admitted only once logic has loaded.
            ComponentKinds.Allow(typeof(GameNotice).Assembly);
            string shipped = Path.Combine(ScriptLoader.AssetBundleFolder, PrefabPackage);
            IEnumerable<Func<Package?>> copies =
            [
                () => AssetBundleLoader.Try(() => Package.Open(shipped).Named(PrefabPackage), out _),
                .. app.PackageCache.Hashes(PrefabPackage).Select(hash => (Func<Package?>)(() => app.PackageCache.Open(PrefabPackage, hash))),
            ];
            templates = copies.Select(open => open() is { } package ? Usable(package) : null).FirstOrDefault(found => found is not null);
        }
        return templates;
    }

    Dialog? Usable(Package package)
    {
        bool hadType = Fonts.AreLoaded;
        if (package.Load<TemplateAsset>(ScreenPath)?.Root is { } screen && screen.Find("backdrop") is { } backdrop
            && screen.Find("Dialog") is { } dialog && dialog.Find("btnCancel")?.Get<Button>() is not null
            && (hadType || ScriptLoader.UseFonts(package)))
        {
            typeIsTheirs = !hadType;
            return new Dialog(package, backdrop, dialog);
        }
        package.Close(freeAssets: true);
        return null;
    }

    void Release(bool evenTheType)
    {
        if (templates is { } open && (evenTheType || !typeIsTheirs))
        {
            open.Templates.Close(freeAssets: true);
            (templates, templatesTried) = (null, false);
        }
    }

    void HandBackEscape()
    {
        InputRouter input = App.Current.Input;
        if (input.BackOverride == holdBack)
        {
            input.BackOverride = null;
        }
    }

    sealed record Dialog(Package Templates, Node Backdrop, Node Panel);
}
