namespace Lanxiao.Logic.Screens.Estate;

/// <summary>Turns servants and time into products. Each product has a stamp: the one clock's time when its running cycle began.</summary>
public static class Production
{
    /// <summary>More cycles than these are counted on the server's clock.</summary>
    public const int MostTrustedCycles = 10;

    static OrderedMap<int, long> Stamps => DataBase.GetRoleData().BuildProductTimeSec;

    /// <summary>The products that have servants, in the order in which they are made.</summary>
    public static IEnumerable<Shift> Shifts()
    {
        foreach (var (id, servants) in DataBase.GetRoleData().BuildingPeople)
        {
            if (servants > 0 && id.GetConfigById<Create>() is { } product)
            {
                yield return new Shift(product, servants, Stamps.GetValue(id));
            }
        }
    }

    /// <summary>
    /// Makes what is due by the one clock, and returns the shifts that are left to <see cref="CatchUp"/>. On the device's
    /// clock alone, what is due by the earliest that the present can be, and no new stamp is written.
    /// </summary>
    public static List<Shift> Tick(long now, Action<GameItem> deliver)
    {
        bool known = UtilsExtend.TimeKnown;
        now = known ? now : Math.Min(now, UtilsExtend.DueSec());

        // A stamp ahead of the clock waits for it, making nothing: moved back, it would be paid again.
        foreach (var (id, servants) in known ? DataBase.GetRoleData().BuildingPeople : [])
        {
            long stamp = Stamps.GetValue(id);
            if (stamp == 0 || (servants <= 0 && stamp < now))
            {
                Stamps[id] = now;
            }
            else if (now < stamp && UtilsExtend.MendFarAhead(ref stamp, now, StampClock.Device))
            {
                Stamps[id] = stamp;
            }
        }
        List<Shift> overdue = [];
        foreach (Shift shift in Shifts().Where(shift => shift.Stamp > 0 && shift.CyclesUntil(now) > 0))
        {
            if (shift.CyclesUntil(now) > MostTrustedCycles)
            {
                overdue.Add(shift);
            }
            else
            {
                Finish(shift, shift.CyclesUntil(now), now, deliver);
            }
        }
        return overdue;
    }

    /// <summary>
    /// Makes all cycles up to the server's time, but none past <paramref name="newStamp"/>: later ticks make those, so a
    /// server's clock far ahead would have them paid twice. A shift whose stamp has moved meanwhile is over, and gets nothing.
    /// More than a day that the device's clock does not confirm, which a lying answer far ahead would pay, is made a day
    /// at a time, one for each answer: the stamp moves on only by the cycles made.
    /// </summary>
    public static void CatchUp(IEnumerable<Shift> overdue, long serverSec, long newStamp, Action<GameItem> deliver)
    {
        long until = Math.Min(serverSec, newStamp);
        bool confirmed = UtilsExtend.DeviceConfirms(serverSec);
        foreach (Shift shift in overdue.Where(shift => shift.Stamp == Stamps.GetValue(shift.Product.Id)))
        {
            if (!confirmed && until - shift.Stamp > UtilsExtend.OneDaySec)
            {
                long cycles = UtilsExtend.OneDaySec / shift.Product.Times;
                Finish(shift, cycles, shift.Stamp + (cycles * shift.Product.Times), deliver);
            }
            else
            {
                // An answer behind the stamp finds nothing due, and writes no stamp behind where it stands.
                Finish(shift, shift.CyclesUntil(until), Math.Max(newStamp, shift.Stamp), deliver);
            }
        }
    }

    /// <summary>What the servants would make in a span of time, if they never lacked materials.</summary>
    public static List<GameItem> OutputOf(long seconds) => [.. Shifts().SelectMany(shift => shift.Output(seconds / shift.Product.Times))];

    // All or nothing: when the materials do not cover every cycle, the time is lost.
    static void Finish(Shift shift, long cycles, long newStamp, Action<GameItem> deliver)
    {
        Stamps[shift.Product.Id] = newStamp;
        long units = shift.Servants * cycles;
        if (cycles <= 0 || !DataBase.CheckItemEnough(units, shift.Product.ItemNeed))
        {
            return;
        }
        foreach (var (material, each) in CellText.Pairs(shift.Product.ItemNeed))
        {
            DataBase.TakeItemFromPackage(material, each * units);
        }
        shift.Output(cycles).ForEach(deliver);
    }

    /// <summary>The work on one product, as it stood when it was looked at.</summary>
    public readonly record struct Shift(Create Product, int Servants, long Stamp)
    {
        public long CyclesUntil(long sec) => (sec - Stamp) / Product.Times;

        public List<GameItem> Output(long cycles) => cycles > 0 ? DataBase.NewGameItem(Product.Id, Servants * cycles) ?? [] : [];
    }
}
