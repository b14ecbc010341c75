using Lanxiao.Logic.Wire;

namespace Lanxiao.Tests.Journeys;

/// <summary>Steps that the journeys through the sect tab share.</summary>
static class Disciple
{
    public static readonly string TimeRequest = $"gameRequest/{(int)Url.ServerTimeNow}";

    public static Game InSect(this Game game, string subTab)
    {
        game.Click("menPaiBtn");
        game.Click(subTab);
        return game;
    }

    /// <summary>Closes the window that greets a player who has been away.</summary>
    public static Game TakeIdleReward(this Game game)
    {
        game.WaitUntil(() => game.Shows("挂机战斗额外收益"));
        game.Click("确定");
        return game;
    }

    /// <summary>The machine sleeps, and the game runs on for a moment.</summary>
    public static void Sleep(this Game game, double seconds)
    {
        game.Time.Advance(TimeSpan.FromSeconds(seconds));
        game.Wait(1.2);
    }

    /// <summary>Makes time requests fail, or come back empty, until the network is mended.</summary>
    public static void SpoilTimeRequests(this Game game, bool empty)
    {
        game.ExpectError(empty ? "is empty" : "Connection refused");
        if (empty)
        {
            game.Network.Answer(TimeRequest, "");
        }
        else
        {
            game.Network.Fail(TimeRequest);
        }
    }

    public static void ReleaseAnswers(this Game game)
    {
        game.Network.Release();
        game.Wait(0.2);
    }
}
