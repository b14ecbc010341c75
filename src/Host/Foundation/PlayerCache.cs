namespace Lanxiao.Host.Foundation;

/// <summary>Typed values in the preference store, each as the JSON text {"Data":value}.</summary>
public static class PlayerCache
{
    public static void StoreInPrefs<T>(string key, T value) => App.Current.Preferences.Set(key, UtilsExtend.ToJson(new SaveBean<T> { Data = value }));

    /// <summary>The stored value; an absent key, or a text that does not decode as this type, gives the type's default.</summary>
    /// <param name="secret">Keeps a text that does not decode out of the log.</param>
    public static T? RestoreInPrefs<T>(string key, bool secret = false)
    {
        if (typeof(T) == typeof(float))
        {
            return (T)(object)(float)RestoreInPrefs<double>(key, secret);
        }
        return HasKey(key) && UtilsExtend.DecodeJson<SaveBean<T>>(App.Current.Preferences.Get(key), secret) is { } bean ? bean.Data : default;
    }

    public static bool HasKey(string key) => App.Current.Preferences.Has(key);

    public static void RemoveKey(string key) => App.Current.Preferences.Remove(key);

    /// <summary>A secret of the credential store, or "". One found among the preferences under the same name is moved there first.</summary>
    public static string RestoreSecret(string name)
    {
        if (HasKey(name) && RestoreInPrefs<string>(name, secret: true) is { Length: > 0 } plain)
        {
            StoreSecret(name, plain);
            return plain;
        }
        RemoveKey(name);
        return App.Current.Credentials.Get(name);
    }

    /// <summary>Puts a secret into the credential store, and drops its plain copy once it is there.</summary>
    public static void StoreSecret(string name, string secret)
    {
        if (App.Current.Credentials.Set(name, secret))
        {
            RemoveKey(name);
        }
    }

    public sealed class SaveBean<T>
    {
        public T? Data;
    }
}
