namespace Lanxiao.Logic.Screens.Estate;

/// <summary>The estate's servants, each of whom is free or works on one product.</summary>
public static class Servants
{
    public static int Total => Buildings.Current(Buildings.Gatehouse)?.Capacity ?? 0;

    public static long Used => Assigned.Sum(entry => (long)entry.Value);

    static OrderedMap<int, int> Assigned => DataBase.GetRoleData().BuildingPeople;

    public static int On(Create product) => Assigned.GetValue(product.Id);

    /// <summary>Puts as many of the wanted servants on a product as can be had, and returns their number.</summary>
    public static int Assign(Create product, int wanted) =>
        Assigned[product.Id] = (int)Math.Max(0, Math.Min(wanted, Total - Used + On(product)));

    public static void ClearNegativeCounts()
    {
        foreach (int product in Assigned.Keys)
        {
            Assigned[product] = Math.Max(0, Assigned[product]);
        }
    }
}
