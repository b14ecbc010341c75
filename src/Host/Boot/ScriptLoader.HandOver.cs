/*
 * Swaps the logic while its packages stay open, and holds the loading steps that booting shares.
 * When the update scene unloads, the old registry hands out its packages, the old domain goes, and
 * the new logic is loaded from the script package among them. Only then can the new registry take
 * them in.
 */
namespace ScriptAdapter;

public sealed partial class ScriptLoader
{
    const string Registry = "HUResources";
    const string RefusedUpdate = "更新内容未通过校验，游戏即将退出。请重新启动游戏以再次更新，存档不会丢失。";
    const string UnloadableUpdate = "更新内容无法载入，游戏即将退出。请重新启动游戏以再次更新，存档不会丢失。";

    /// <summary>Closes whatever the running logic has open.</summary>
    internal static void ClosePackages(bool freeAssets)
    {
        if (ScriptHost.IsInit)
        {
            CallRegistry("RemoveAllAssetBundle", freeAssets);
        }
    }

    /// <summary>Between the two scenes: the logic that the update left takes over every open package, in a fresh domain.</summary>
    static void OnSceneUnloaded(string scene)
    {
        if (scene != GameScenes.UpdateScene)
        {
            return;
        }
        Stage.Current.SceneUnloaded -= OnSceneUnloaded;
        // The old logic must answer before the next line disposes its domain.
        Package[] packages = ScriptHost.Invoke<Package[]>(nameof(ScriptAdapter), Registry, "Backup", instance: null) ?? [];
        ScriptHost.Dispose();
        if (Array.Find(packages, package => package.Name == ScriptPackage) is not { } logic || !LoadLogic(logic))
        {
            Array.ForEach(packages, package => package.Close(freeAssets: true));
            // A missing or refused image leaves no domain at all; one that verified but failed to
            // load leaves an empty domain, so IsInit tells the two apart.
            GameNotice.ShowFatal(ScriptHost.IsInit ? UnloadableUpdate : RefusedUpdate);
            return;
        }
        EngineLog.Info("Reread Assembly");
        CallRegistry("AddRangeAssetBundle", packages);
        UseFonts(Array.Find(packages, package => package.Name == PrefabPackage));
    }

    /// <returns>Whether the package's image verified and is now the running logic.</returns>
    static bool LoadLogic(Package package)
    {
        byte[]? image = package.Load<TextAsset>(LogicSignature.ImagePath)?.Bytes;
        if (LogicSignature.Admits(image, package.Load<TextAsset>(LogicSignature.SignaturePath)?.Bytes))
        {
            ScriptHost.LoadAssembly(image);
        }
        // Callers dispose the old domain first, or a refused image would still report the previous
        // logic.
        return ScriptHost.HasLogic;
    }

    internal static bool UseFonts(Package? package)
    {
        if (package?.Load<FontAsset>(BodyFont) is not { } body)
        {
            return false;
        }
        Fonts.Use(body, package.Load<FontAsset>(BrushFont));
        return true;
    }

    /// <summary>
    /// Typing the argument as object keeps a package array as one argument instead of spreading it
    /// over the parameters.
    /// </summary>
    static void CallRegistry(string method, object argument) => ScriptHost.Call(nameof(ScriptAdapter), Registry, method, instance: null, argument);
}
