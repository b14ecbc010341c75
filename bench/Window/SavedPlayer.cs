using System.Text.Json;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Player;
using ScriptAdapter;

namespace Lanxiao.Bench.Window;

/// <summary>The data directory of a player who is logged in to the local server. Its package cache starts empty.</summary>
sealed class SavedPlayer : IDisposable
{
    readonly Installation installation;

    /// <param name="arrange">As for <see cref="Game.Start"/>.</param>
    public SavedPlayer(Action<DataBase.RoleData>? arrange = null)
    {
        DesignTables.Load();
        installation = Game.Start(role => ArriveNow(role, arrange)).Close();
        installation.Server.Stop();
        SignedInToday();
        DirectoryInfo server = Directory.CreateDirectory(this["server"]);
        foreach (FileInfo file in new DirectoryInfo(installation.Server.DataDir).GetFiles())
        {
            file.CopyTo(Path.Combine(server.FullName, file.Name));
        }
        Directory.Delete(this["cache"], recursive: true);
    }

    static long NowSec => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public string Folder => installation.DataDirectory;

    /// <summary>The character that is on the disk now; null if it cannot be decoded.</summary>
    public DataBase.RoleData? Role =>
        DataBase.StringToRoleData(UtilsExtend.DecodeJson<PlayerCache.SaveBean<string>>(Preference(DataBase.roleDataKey))?.Data);

    /// <summary>The path of something inside the folder.</summary>
    public string this[string name] => Path.Combine(Folder, name);

    /// <summary>What is on the disk now; the empty text for a key that is absent.</summary>
    /// <exception cref="JsonException">The file is not whole.</exception>
    public string Preference(string key) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(this["preferences.json"]))!.GetValueOrDefault(key, "");

    /// <summary>Empties the package cache and the record of it, as in a data directory where the game never ran.</summary>
    public void ForgetPackages()
    {
        if (Directory.Exists(this["cache"]))
        {
            Directory.Delete(this["cache"], recursive: true);
        }
        EditPreferences(preferences => preferences.Remove(StoredManifest.Key));
    }

    public void Dispose() => installation.Dispose();

    // Set after the headless run, which on its own simulated day opens the sign-in panel and records that day instead.
    void SignedInToday() => EditPreferences(preferences => preferences["RoleSignDay"] = JsonSerializer.Serialize(new { Data = NowSec }));

    // While no game runs on the folder.
    void EditPreferences(Action<Dictionary<string, string>> edit)
    {
        var preferences = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(this["preferences.json"]))!;
        edit(preferences);
        File.WriteAllText(this["preferences.json"], JsonSerializer.Serialize(preferences));
    }

    // The real game runs on the machine's clock, by which the arranged player would have been away for months.
    static void ArriveNow(DataBase.RoleData role, Action<DataBase.RoleData>? arrange)
    {
        role.OfflineTimeSec = NowSec;
        arrange?.Invoke(role);
    }
}
