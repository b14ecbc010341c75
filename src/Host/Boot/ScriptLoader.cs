/*
 * Boots the client as a chain of coroutines. OnStart runs Boot, which calls Load to choose between
 * cached and shipped packages; OpenBootPackages then opens the script package and, once logic is
 * running, the template package. The outcome of an attempt travels through the updateScreen field
 * rather than a return value. OnEnable also subscribes the handler that later hands the packages
 * over to fresh logic.
 */
using System.Collections;

namespace ScriptAdapter;

/// <summary>
/// The entry point of the client, in its first scene: opens the logic and the templates, from the cache or as shipped,
/// and places the update screen. It reaches the logic only by name.
/// </summary>
public sealed partial class ScriptLoader : Component
{
    public const string PackageSuffix = "_p";
    public const string PrefabPackage = "prefab" + PackageSuffix;
    public const string ScriptName = "scripts";
    public const string ScriptPackage = ScriptName + PackageSuffix;
    public const string BodyFont = PrefabPackage + "/fonts/body";
    public const string BrushFont = PrefabPackage + "/fonts/brush";

    const string DamagedInstallation = "游戏文件缺失或已损坏，无法启动。请重新安装游戏，存档不会丢失。";

    /// <summary>
    /// Set only once the screen's logic has woken, so null after an attempt means that it failed.
    /// </summary>
    Node? updateScreen;

    public static string AssetBundleFolder => Path.Combine(App.Current.ShippedDirectory, DependencyManifest.PackageName);

    /// <summary>The update screen's template.</summary>
    [Stored]
    public string UpdateScriptName { get; set; } = "hotupdate";

    protected override void OnEnable()
    {
        // Removing first keeps a single subscription when the component is enabled again.
        Stage.Current.SceneUnloaded -= OnSceneUnloaded;
        Stage.Current.SceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnStart() => StartTask(Boot());

    static string GetCache() => App.Current.PackageCache.Folder;

    static string? GetPackageHash(string name) => App.Current.PackageCache.Hashes(name).Select(hash => hash.ToString()).FirstOrDefault();

    IEnumerator Boot()
    {
        ClosePackages(freeAssets: false);
        yield return null;
        yield return Load();
        Updateable.Attach();
        if (updateScreen is null)
        {
            GameNotice.ShowFatal(DamagedInstallation);
        }
    }

    IEnumerator Load()
    {
        UpdateManifest? shipped = null;
        yield return AssetBundleLoader.LoadTextAsset(
            Path.Combine(App.Current.ShippedDirectory, UpdateManifest.FileName),
            (_, text) => shipped = text is null ? null : UpdateManifest.Read(text));
        if (shipped is null)
        {
            EngineLog.Error("localManifest is null");
            yield break;
        }

        UpdateManifest? stored = StoredManifest.Read();
        // With no stored manifest this comparison is false, and so is the next test, so the
        // shipped packages open. Stored 3 against shipped 5 clears the cache; stored 5 against
        // shipped 5 tries the cache first.
        if (stored?.Version < shipped.Version)
        {
            StoredManifest.ClearCache();
        }
        else if (stored is not null)
        {
            yield return OpenBootPackages(LoadCache);
            if (updateScreen is not null)
            {
                yield break;
            }

            // Whatever an update left in the cache, what was shipped can still fetch a better one.
            StoredManifest.ClearWithCache();
        }
        yield return OpenBootPackages(LoadPackage);
    }

    // The logic comes first: registering the templates and waking the screen both need it.
    IEnumerator OpenBootPackages(Func<string, Action<Package>, IEnumerator> open)
    {
        ScriptHost.Dispose();
        yield return open(ScriptPackage, LoadScript);
        if (ScriptHost.HasLogic)
        {
            yield return open(PrefabPackage, LoadPrefab);
        }
        // Closing goes through the logic's own registry, so it must happen before another attempt
        // disposes the domain.
        if (updateScreen is null)
        {
            ClosePackages(freeAssets: true);
        }
    }

    // Opened where it lies, not read into memory: most of the template package is a font.
    static IEnumerator LoadPackage(string name, Action<Package> complete)
    {
        string path = Path.Combine(AssetBundleFolder, name);
        // Nothing is waited for here; the iterator form only matches the signature that
        // OpenBootPackages expects.
        Deliver(AssetBundleLoader.Try(() => Package.Open(path).Named(name), out _), name, path, complete);
        yield break;
    }

    static IEnumerator LoadCache(string name, Action<Package> complete) => AssetBundleLoader.LoadAssetBundle(
        GetCache(), new CachedPackage(name, PackageHash.Parse(GetPackageHash(name))), crc: 0,
        (_, package) => Deliver(package, name, GetCache(), complete));

    static void Deliver(Package? package, string name, string path, Action<Package> complete)
    {
        // On failure the callback is not run, which leaves the domain or updateScreen unset for
        // the caller to notice.
        if (package is null)
        {
            EngineLog.Error($"Load {name} Failed {path}");
        }
        else
        {
            EngineLog.Guard(package, complete);
        }
    }

    static void LoadScript(Package package)
    {
        // A package whose logic did not load never reaches a registry, so it has to be closed here
        // directly.
        if (LoadLogic(package))
        {
            CallRegistry("AddAssetBundle", package);
        }
        else
        {
            package.Close(freeAssets: true);
        }
    }

    void LoadPrefab(Package package)
    {
        // Registered before the screen is tried, so that ClosePackages can also close it if the
        // screen fails.
        CallRegistry("AddAssetBundle", package);
        string path = $"{PrefabPackage}/{UpdateScriptName}";
        // Without the body font the screen is not placed at all.
        Node? screen = UseFonts(package) ? package.Load<TemplateAsset>(path)?.Root.Place(Node) : null;
        // HasWoken is set only after the logic's wake-up returns, so a screen whose class is
        // missing or whose wake-up threw counts as failed.
        if (screen?.GetAllBelow<ScriptBehaviour>().FirstOrDefault() is { HasWoken: true })
        {
            updateScreen = screen;
        }
        else
        {
            EngineLog.Error($"Load {path} Failed");
            // Removes the half-made screen so that it does not remain under this node during the
            // next attempt.
            screen?.DestroyNow();
        }
    }
}
