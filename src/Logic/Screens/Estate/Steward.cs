namespace Lanxiao.Logic.Screens.Estate;

/// <summary>Runs production tick by tick, with at most one question to the server's clock under way.</summary>
/// <param name="deliver">Puts what was made into the bag.</param>
public sealed class Steward(Action<GameItem> deliver)
{
    static readonly TimeSpan RetryGap = TimeSpan.FromSeconds(15);

    bool isAsking;

    /// <summary>On the running clock; null while the server answers.</summary>
    TimeSpan? lastFailure;

    // On the one clock: the device's clock set back stops nothing, and set right again pays nothing twice.
    public void Tick()
    {
        long now = UtilsExtend.CurTimeOfSeconds();
        List<Production.Shift> overdue = Production.Tick(now, deliver);
        if (overdue.Count > 0 && !isAsking && (lastFailure is null || Clock.RealTime - lastFailure >= RetryGap))
        {
            AskServer(overdue, now);
        }
    }

    void AskServer(List<Production.Shift> overdue, long askedAt)
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        isAsking = true;
        ServiceProvider.GetNowSec(Answered, Failed);

        void Answered(long serverSec)
        {
            (isAsking, lastFailure) = (false, null);
            if (role == DataBase.GetRoleData())
            {
                // The wait for the answer is paid up to the server's time, so the next cycle must not count it again.
                long newStamp = Math.Min(Math.Max(serverSec, askedAt), UtilsExtend.CurTimeOfSeconds());
                Production.CatchUp(overdue, serverSec, newStamp, deliver);
            }
        }
    }

    // Said once, however long the server stays away.
    void Failed(string reason)
    {
        if (lastFailure is null)
        {
            ServiceProvider.FlyFailure(reason);
        }
        (isAsking, lastFailure) = (false, Clock.RealTime);
    }
}
