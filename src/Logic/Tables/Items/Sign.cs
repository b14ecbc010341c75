/*
 * Files the seven days of the weekly sign-in, each with one reward cell that also fills the extra
 * list.
 */
namespace PlanTable;

/// <summary>A day of the weekly sign-in.</summary>
public sealed class Sign : ConfigBase
{
    /// <summary>"item#count".</summary>
    public string Reward = "";

    /// <summary>Paid as well after an advertisement.</summary>
    public List<string> ExtraReward = [];
}

partial class ConfigData
{
    static void Sign()
    {
        Register(
        [
            Row(1, "3000#200000"),
            Row(2, "3009#1"),
            Row(3, "1429#5"),
            Row(4, "3009#1"),
            Row(5, "1202#50"),
            Row(6, "3009#1"),
            Row(7, "1336#50"),
        ]);

        // The same cell goes into both fields, so day 1 has 3000#200000 as its reward and
        // 3000#200000 again as its extra.
        static Sign Row(int day, string reward) =>
            new() { Id = day, Reward = reward, ExtraReward = [reward] };
    }
}
