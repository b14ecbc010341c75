using System.Reflection;
using Data;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Player;
using Serializer;

namespace Lanxiao.Tests.Support;

/// <summary>The running game as a journey plays it.</summary>
public sealed class Game : BootedGame
{
    public const string Account = "tinglan";
    public const string HeroName = "沈听澜";

    bool isClosed;

    Game(Installation installation)
        : base(installation) => OwnsInstallation = true;

    /// <summary>A copy of the live record as it is now.</summary>
    public RoleData Role => Proto.Unmarshal<RoleData>(Proto.Marshal(LiveRole))!;

    /// <summary>The record in the local save.</summary>
    public RoleData? SavedRole => DataBase.StringToRoleData(PlayerCache.RestoreInPrefs<string>(DataBase.roleDataKey));

    /// <summary>The record that a login would bring from the server.</summary>
    public RoleData? ServerRole => Server.Login(Account).Data;

    /// <summary>The clock of the device and of the server, in Unix seconds.</summary>
    public long NowSec => Time.Now.ToUnixTimeSeconds();

    ISerializable LiveRole => Call<ISerializable>(typeof(DataBase), nameof(DataBase.GetRoleData))!;

    /// <summary>A first launch, as far as the login screen.</summary>
    /// <param name="prepare">Runs before the boot, to set preferences or the network.</param>
    public static Game Launch(Action<Game>? prepare = null) => Launch(new Installation(), prepare);

    /// <summary>
    /// A returning player who is logged in, with guide hints off and today's sign-in panel already seen.
    /// The character is of level 1 in the first sect and owns nothing, until <paramref name="arrange"/> says otherwise.
    /// </summary>
    /// <param name="clock">Sets the date and the zone before anything else happens.</param>
    public static Game Start(Action<DataBase.RoleData>? arrange = null, Action<Game>? prepare = null, Action<SimulatedTime>? clock = null) => Launch(game =>
    {
        clock?.Invoke(game.Time);
        DataBase.RoleData role = game.NewRole();
        game.Server.Register(Account);
        ResLoginToGame login = game.Server.Login(Account);
        role.RoleUid = role.AccountId = login.AccountId;
        arrange?.Invoke(role);
        game.Server.Upload(login.Token!, role);
        PlayerCache.StoreSecret("deviceTokenUser", login.Token!);
        PlayerCache.StoreInPrefs(DataBase.roleDataKey, DataBase.RoleDataToString(role));
        PlayerCache.StoreInPrefs("RoleSignDay", game.NowSec);
        prepare?.Invoke(game);
    });

    /// <summary>Closes the window, lets time pass and launches again. This object is then spent: go on with the one returned.</summary>
    public Game Restart(TimeSpan away = default, Action<Game>? prepare = null)
    {
        Close();
        Time.Advance(away);
        return Launch(Installation, prepare);
    }

    /// <summary>Closes the window and hands over what is left on the machine, for the caller to dispose of.</summary>
    public Installation Close()
    {
        App.Quit();
        OwnsInstallation = false;
        Dispose();
        return Installation;
    }

    /// <summary>Changes the live record in place, behind the screens' backs.</summary>
    public void Edit(Action<DataBase.RoleData> change)
    {
        DataBase.RoleData copy = Proto.Unmarshal<DataBase.RoleData>(Proto.Marshal(LiveRole))!;
        change(copy);
        object changed = Call<object>(typeof(DataBase), nameof(DataBase.StringToRoleData), DataBase.RoleDataToString(copy))!;
        foreach (FieldInfo field in changed.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            field.SetValue(LiveRole, field.GetValue(changed));
        }
    }

    /// <summary>Puts a new character in the live record's place while play goes on, as after a reset that the server did not confirm.</summary>
    public void ReplaceRole()
    {
        object? record = Call<object>(typeof(DataBase), nameof(DataBase.StringToRoleData), DataBase.RoleDataToString(NewRole()));
        Call<object>(typeof(DataBase), nameof(DataBase.SetRoleData), record);
    }

    /// <summary>Calls a static method of the running logic's counterpart of a class.</summary>
    public T? Call<T>(Type logicClass, string method, params object?[] arguments) => Call<T>(logicClass.FullName!, method, arguments);

    /// <summary>How much of a currency or a stackable item the character has.</summary>
    public long AmountOf(int itemId) => Call<long>(typeof(DataBase), nameof(DataBase.AmountOf), itemId);

    /// <summary>Clicks the first item cell of that name that is within reach.</summary>
    public void ClickItem(string name) => Click(
        VisibleLabels
            .Where(label => label.Node.Name == "name" && label.Text == name && label.Node.Parent?.Find("sellMark") is not null)
            .Select(label => label.Node.Parent!)
            .FirstOrDefault(CanReach)
        ?? throw Failure($"No cell of \"{name}\" is within reach."));

    /// <summary>Sits through the advertisement that is showing.</summary>
    public void WatchAd()
    {
        AssertShows("广告占位");
        Wait(5.2);
    }

    public void AssertShows(string text)
    {
        if (!Shows(text))
        {
            throw Failure($"\"{text}\" is not shown.");
        }
    }

    /// <summary>Whether the open alert shows all of its message, with nothing to scroll to.</summary>
    public bool ShowsWholeMessage => Find("tipPage/window/msgWin").Require<ScrollView>() is var view
        && view.Content.Size.Y <= view.Viewport.Size.Y + TextBlock.Tolerance;

    /// <summary>Waits a moment for a floating message.</summary>
    public void AssertFlies(string text)
    {
        for (int step = 0; step < 10 && !Flies(text); step++)
        {
            Step();
        }
        if (!Flies(text))
        {
            throw Failure($"\"{text}\" does not fly.");
        }
    }

    public bool Flies(string text) => VisibleLabels.Any(label => label.Node.Parent?.Name == "floatMsg" && label.PlainText == text);

    public override void Dispose()
    {
        if (!isClosed)
        {
            isClosed = true;
            base.Dispose();
        }
    }

    /// <summary>Launches the game on what an earlier one left on the machine.</summary>
    public static Game Launch(Installation installation, Action<Game>? prepare)
    {
        var game = new Game(installation);
        try
        {
            prepare?.Invoke(game);
            game.Boot();
            game.Wait(0.2);
            return game;
        }
        catch
        {
            EngineLog.Guard(game.Dispose);
            throw;
        }
    }

    DataBase.RoleData NewRole()
    {
        var role = new DataBase.RoleData { RoleName = HeroName, Level = 1, CurMap = 1, SkipGuild = true, OfflineTimeSec = NowSec };
        role.JoinSect(DesignTables.Row<PlanTable.MenPai>(1));
        return role;
    }
}
