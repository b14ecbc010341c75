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

    /// <summary>Empties both the cache and its record.</summary>
    public static void ClearWithCache()
    {
        App.Current.PackageCache.Clear();
        App.Current.Preferences.Set(Key, "");
    }
}
