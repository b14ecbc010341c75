using PickKind = Lanxiao.Logic.Screens.SectTab.LotteryPage.PickKind;

namespace Lanxiao.Logic.Screens.SectTab;

/// <summary>The rules of the treasure hunt: one board of twelve prizes for each site, kept in the live record.</summary>
public static class TreasureBoards
{
    public const int SlotCount = 12;
    public const int TopSlot = 3;

    const int PriceStep = 200;
    const int PicksBeforeRare = 6;

    public static readonly IReadOnlyList<int> RareSlots = [6, 12];

    static readonly int[] CommonSlots = [1, 2, 4, 5, 7, 8, 9, 10, 11];

    public static IEnumerable<string> Sites => ConfigManager.GetConfigList<Lottery>().Select(row => row.Name).Distinct();

    static OrderedMap<string, LotteryData> Boards => DataBase.GetRoleData().RoleLotteryMap;

    /// <summary>The site's board; one is dealt if it has none, or none that the table can fill.</summary>
    public static LotteryData Of(string site) =>
        Boards.GetValue(site) is { } board && Enumerable.Range(1, SlotCount).All(slot => PrizeIn(board, slot) is not null)
            ? board
            : Deal(site);

    /// <summary>The site's board, or a new one in its place if it is played out.</summary>
    public static LotteryData Renewed(string site) =>
        Of(site) is var board && (IsPicked(board, TopSlot) || board.PickedData.Count >= SlotCount) ? Deal(site) : board;

    public static LotteryData Deal(string site)
    {
        var board = new LotteryData();
        Fill(CommonSlots, team: 1);
        Fill(RareSlots, team: 2);
        Fill([TopSlot], team: 3);
        return Boards[site] = board;

        void Fill(IEnumerable<int> slots, int team)
        {
            var picker = new WeightUtil<Lottery>();
            foreach (Lottery row in ConfigManager.GetConfigList<Lottery>().Where(row => row.Name == site && row.Team == team))
            {
                picker.SetVal(row, row.Probability);
            }
            foreach (int slot in slots)
            {
                board.LotteryMap[slot] = picker.Pop()!.Id;
            }
        }
    }

    public static Lottery? PrizeIn(LotteryData board, int slot) => board.LotteryMap.GetValue(slot).GetConfigById<Lottery>();

    public static bool IsPicked(LotteryData board, int slot) => board.PickedData.ContainsKey(slot);

    /// <summary>The diamonds that the next pick costs.</summary>
    public static int Price(LotteryData board) => PriceStep * (1 + board.PickedData.Count);

    /// <summary>The slots on which the next pick can fall.</summary>
    public static List<int> OpenSlots(LotteryData board)
    {
        List<int> slots = [.. CommonSlots];
        if (board.PickedData.Count >= PicksBeforeRare)
        {
            slots.AddRange(RareSlots.All(slot => IsPicked(board, slot)) ? [TopSlot] : RareSlots);
        }
        return slots.FindAll(slot => !IsPicked(board, slot));
    }

    /// <summary>Takes the price and marks a slot, whose prize is then owed. Null if the price is not covered.</summary>
    public static Pick? TryPick(string site, PickKind payment)
    {
        LotteryData board = Renewed(site);
        var (currency, price) = payment == PickKind.Diamond ? (DataBase.diamondId, Price(board)) : (LotteryPage.cangbaotuId, 1);
        if (!DataBase.CheckItemEnough(currency, price))
        {
            return null;
        }
        DataBase.TakeItemFromPackage(currency, price);
        int slot = UtilsExtend.RandomOf(OpenSlots(board));
        board.PickedData[slot] = true;
        return new Pick(site, slot, PrizeIn(board, slot)!);
    }

    public sealed record Pick(string Site, int Slot, Lottery Prize);
}
