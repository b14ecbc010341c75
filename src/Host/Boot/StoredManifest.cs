namespace ScriptAdapter;

/// <summary>The record of what the package cache holds: a manifest's plain JSON in the preferences.</summary>
public static class StoredManifest
{
    public const string Key = "Version";

    /// <summary>None when the preference is absent, empty or damaged.</summary>
    public static UpdateManifest? Read() =>
        App.Current.Preferences.Get(Key) is not "" and var json && UpdateManifest.Read(json) is { } stored && stored.CanBoot()
            ? stored
            : null;

    public static void Write(UpdateManifest manifest) => App.Current.Preferences.Set(Key, UtilsExtend.ToJson(manifest));

    /// <summary>
    /// Empties the cache, but for a whole copy of the templates: until the shipped ones or an update replace it, a
    /// notice that the game cannot start can still be shown in them.
    /// </summary>
    public static void ClearCache() => App.Current.PackageCache.Clear(spared: ScriptLoader.PrefabPackage);

    /// <summary>Empties both the cache, as <see cref="ClearCache"/> does, and its record.</summary>
    public static void ClearWithCache()
    {
        ClearCache();
        App.Current.Preferences.Set(Key, "");
    }
}
