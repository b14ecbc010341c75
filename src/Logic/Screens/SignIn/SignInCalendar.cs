namespace Lanxiao.Logic.Screens.SignIn;

/// <summary>The rules of a row of daily rewards, which are taken in order, however many days lie between them.</summary>
public abstract class SignInCalendar
{
    public const int Days = 7;

    /// <summary>How many days of the row have been claimed.</summary>
    public abstract int Claimed { get; }

    /// <summary>The server's time of the last claim.</summary>
    public long LastClaimSec => LastClaim;

    protected static SignData Record => DataBase.GetRoleData().SignDayData ??= new SignData();

    protected abstract ref long LastClaim { get; }

    /// <summary>What a day gives, as cells "item#count". Days count from 1.</summary>
    public abstract List<string> Reward(int day);

    /// <summary>What a video adds to a day's reward.</summary>
    public abstract List<string> Bonus(int day);

    /// <summary>
    /// Whether the server's time allows the next day's claim. A last claim far ahead counts as today's, whether the
    /// rule moves it back or not, so that the day it took is not claimed again; so does an answer before the last claim,
    /// which would otherwise move it back.
    /// </summary>
    public bool IsDue(long serverSec) =>
        !UtilsExtend.MendFarAhead(ref LastClaim, serverSec, StampClock.Server) && serverSec > LastClaim && !UtilsExtend.checkIsToday(LastClaim, serverSec);

    /// <summary>Marks the next day as claimed, and returns its reward for the caller to hand over.</summary>
    public List<GameItem> Claim(long serverSec)
    {
        List<GameItem> reward = Reward(Claimed + 1).GetItemList();
        Advance(serverSec);
        return reward;
    }

    protected abstract void Advance(long serverSec);
}
