namespace Lanxiao.Logic.Ui;

/// <summary>Something that may be done a number of times a day, on one of the record's daily counters.</summary>
/// <param name="refusal">Flies when the day's last one has been used.</param>
sealed class Allowance(Allowance.Counter counter, int limit, string refusal)
{
    int latestAsk;

    public delegate ref int Counter(AdFlashTimeData today);

    public int Left => limit - Used;

    ref int Used => ref counter(DataBase.GetRoleData().AdFlashTimeData ??= new AdFlashTimeData());

    /// <summary>
    /// Goes on if one is left today. That may be later, or never, since the server confirms a new day first;
    /// of the clicks that wait for it, only the last counts.
    /// </summary>
    public void IfAnyLeft(Action then)
    {
        DataBase.RoleData asker = DataBase.GetRoleData();
        int ask = ++latestAsk;
        DataBase.GetAdTimeData(_ =>
        {
            if (ask == latestAsk && asker == DataBase.GetRoleData() && CheckAnyLeft())
            {
                then();
            }
        });
    }

    /// <summary>Counts one, unless the last has gone since it was asked for.</summary>
    public bool TryUse()
    {
        if (!CheckAnyLeft())
        {
            return false;
        }
        Used++;
        return true;
    }

    bool CheckAnyLeft()
    {
        if (Left <= 0)
        {
            ExtentOfTips.Fly(refusal);
        }
        return Left > 0;
    }
}
