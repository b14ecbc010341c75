using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Wire;

namespace Lanxiao.Tests.Journeys;

/// <summary>A newcomer's steps from the login screen into the game.</summary>
static class Newcomer
{
    /// <summary>A launch on a machine whose player has accepted the terms before.</summary>
    public static Game AtLogin(Action<Game>? prepare = null) => Game.Launch(game =>
    {
        PlayerCache.StoreInPrefs("同意协议", true);
        prepare?.Invoke(game);
    });

    /// <summary>Logged in to an account that has no character, on the first page of creation.</summary>
    public static Game AtCreation()
    {
        Game game = AtLogin(game => game.Server.Register(Game.Account));
        game.LogIn();
        return game;
    }

    public static void FillForm(this Game game, string account = Game.Account, string password = TestServer.Password)
    {
        game.Type("account", account);
        game.Type("passwd", password);
    }

    public static void LogIn(this Game game, string account = Game.Account, string password = TestServer.Password)
    {
        game.FillForm(account, password);
        game.Click("LoginBtn");
    }

    public static void SkipIntroduction(this Game game)
    {
        game.Click("pageOne");
        game.Click("headImg/book");
    }

    public static void ChooseSect(this Game game, string sect)
    {
        game.Click(sect);
        game.Click("pageThree/yes");
    }

    public static void SubmitName(this Game game, string name = Game.HeroName)
    {
        game.Type("page/Name", name);
        game.Click("page/Yes");
    }

    /// <summary>Clicks a button twice in one frame, and once more as soon as its punch is over.</summary>
    public static void Hammer(this Game game, string button)
    {
        Vector2 point = game.Find(button).Position;
        game.ClickAt(point);
        game.ClickAt(point);
        game.Wait(0.08);
        game.ClickAt(point);
        game.Wait(0.3);
    }

    public static int RequestsOf(this Game game, Url url) =>
        game.Network.Requests.Count(request => request.Url.EndsWith($"gameRequest/{(int)url}", StringComparison.Ordinal));
}
