/*
 * Defines the row type of the sect table and registers its ten sects. Each row goes through the
 * local Row function, which spreads an array of seven percentages over the like-named fields and
 * has Cells turn the starting items into a list. The order of that array is the only link between
 * a number and its meaning.
 */
namespace PlanTable;

/// <summary>A sect. Its seven values are percentages of the like-named columns of <see cref="LevelHP"/>.</summary>
public sealed class MenPai : ConfigBase
{
    public string Name = "";

    /// <summary>The manual in the list of sects, a sprite of "item_p/item"; empty for a hidden sect.</summary>
    public string Icon = "";

    /// <summary>The large picture of the manual, a sprite of "item_p/item".</summary>
    public string Secret = "";

    /// <summary>The hero's figure, a sprite of "battle_p/battle".</summary>
    public string Head = "";

    /// <summary>
    /// The sect's motto. The seven values after it are percentages: 150 means one and a half times
    /// the column, and the 70 of sect 10 means less than it.
    /// </summary>
    public string Info = "";
    public long HP;
    public int Atk;
    public int Armor;
    public int Spell;
    public int Defense;
    public int Mental;
    public int Mental2;

    /// <summary>The starting skills, in slot order.</summary>
    public List<int> Skill = [];

    /// <summary>The starting items, cells "item#count".</summary>
    public List<string> Item = [];
}

partial class ConfigData
{
    /// <summary>
    /// Sprite names do not follow the ids, as sect 2 has the icon "9008", so they are written out.
    /// Sects 9 and 10 are the hidden ones, with empty icon and secret, and start with two skills
    /// instead of three.
    /// </summary>
    static void MenPai()
    {
        // Shared by sects 1 to 9. Sect 9 appends " 908#1", whose leading space keeps it from
        // running into the last cell as "800#1908#1".
        const string Kit = "3000#100 798#1 799#1 800#1";
        Register(
        [
            Row(1, "武修派", "9001", "9906", "角色-01", "月亮不睡我不睡，我是秃头小宝贝。",
                [150, 150, 120, 150, 120, 150, 120], [519, 705, 6], Kit),
            Row(2, "金指教", "9008", "9904", "角色-02", "百因必有果，你的师傅就是我！",
                [160, 200, 120, 100, 120, 100, 100], [105, 705, 205], Kit),
            Row(3, "古墓派", "9003", "9901", "角色-03", "我的遗经，全都是精华，你要好生拜读啊。",
                [100, 100, 120, 180, 130, 100, 150], [605, 2, 406], Kit),
            Row(4, "天山派", "9004", "9905", "角色-04", "天山泉水，天然抗老化自由基，让我青春永驻！",
                [100, 110, 150, 110, 150, 160, 130], [505, 3, 106], Kit),
            Row(5, "御剑门", "9002", "9903", "角色-05", "不瞒诸位，本君觉得诸位，全都是垃圾！",
                [120, 100, 120, 120, 120, 180, 120], [405, 3, 205], Kit),
            Row(6, "飞衡派", "9006", "9902", "角色-06", "本派轻功，来去如风，明抢暗偷，从未走空！",
                [120, 120, 120, 120, 100, 200, 130], [305, 3, 406], Kit),
            Row(7, "太极门", "9007", "9908", "角色-07", "年轻人不讲武德，来骗来，偷袭，我劝你耗子尾汁！",
                [160, 100, 140, 100, 140, 100, 140], [506, 705, 1], Kit),
            Row(8, "禅拳宗", "9005", "9907", "角色-08", "我的拳脚可不长眼，小心点兄弟！",
                [120, 180, 100, 180, 100, 100, 100], [516, 2, 208], Kit),
            Row(9, "少林寺", "", "", "角色-10", "菩萨心肠,霹雳手段！",
                [130, 100, 150, 120, 150, 120, 150], [4, 518], Kit + " 908#1"),
            Row(10, "丐帮", "", "", "角色-09", "我是丐帮小霸王，岚霄世界我最狂！",
                [70, 190, 80, 190, 80, 190, 80], [1, 418], "3000#100 796#1 797#1 3023#1"),
        ]);

        // The percentages must come as HP, Atk, Armor, Spell, Defense, Mental, Mental2. Fewer than
        // seven throw while the table is built; swapped ones go unnoticed.
        static MenPai Row(
            int id, string name, string icon, string secret, string head, string motto,
            int[] percent, List<int> skills, string items) => new()
            {
                Id = id,
                Name = name,
                Icon = icon,
                Secret = secret,
                Head = head,
                Info = motto,
                HP = percent[0],
                Atk = percent[1],
                Armor = percent[2],
                Spell = percent[3],
                Defense = percent[4],
                Mental = percent[5],
                Mental2 = percent[6],
                Skill = skills,
                Item = Cells(items),
            };
    }
}
