/*
 * Lists the fifteen practice slots with their group, name and unlocking cost. The ids are written
 * out in the rows and must keep matching the numbered attribute lists of Practice, since slot N is
 * paid from list N.
 */
namespace PlanTable;

/// <summary>A practice slot.</summary>
public sealed class LianGong : ConfigBase
{
    public string Group = "";
    public string name = "";

    /// <summary>The cost of unlocking it, "item#count".</summary>
    public string upNeed = "";
}

partial class ConfigData
{
    static void LianGong()
    {
        Register(
        [
            Row(1, "练上肢", "练冲拳", "3000#20"),
            Row(2, "练上肢", "练掌劈", "3000#50"),
            Row(3, "练上肢", "练臂力", "3000#100"),
            Row(4, "练上肢", "练肘击", "3000#500"),
            Row(5, "练上肢", "练指法", "3000#5000"),
            Row(6, "练下肢", "练脚踢", "3000#50000"),
            Row(7, "练下肢", "练膝击", "3001#200"),
            Row(8, "练下肢", "练扫腿", "3001#500"),
            Row(9, "练下肢", "练步伐", "3001#1000"),
            Row(10, "练下肢", "练腿力", "3001#2000"),
            Row(11, "练耐力", "蹲马步", "3001#5000"),
            Row(12, "练耐力", "梅花桩", "3001#8000"),
            Row(13, "练耐力", "打沙袋", "3001#10000"),
            Row(14, "练耐力", "木人桩", "3001#20000"),
            Row(15, "练耐力", "长距跑", "3001#50000"),
        ]);

        // Passes the cost through unparsed, as a single "item#count" cell. Being static, it
        // captures nothing from LianGong().
        static LianGong Row(int id, string group, string name, string cost) =>
            new() { Id = id, Group = group, name = name, upNeed = cost };
    }
}
