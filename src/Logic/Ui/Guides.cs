namespace Lanxiao.Logic.Ui;

/// <summary>The hints that a new player sees once each. Their ids are kept in the save.</summary>
public static class Guides
{
    public const int Battle = 1;
    public const int Map = 2;
    public const int Role = 3;
    public const int Practice = 4;
    public const int Estate = 5;
    public const int Sect = 6;
    public const int Equipment = 7;
    public const int Settings = 8;

    static readonly Dictionary<int, string> Texts = new()
    {
        [Battle] = "点击战斗力，可以查看角色的属性\r\n"
            + "在击杀特定数量的小怪和精英以后会出现挑战按钮\r\n"
            + "击杀BOSS后可以开启下一关\r\n"
            + "<color=red>游戏每1分钟或者进行关键操作存档一次，如果您要退出游戏，请按退出键退出游戏，否则可能导致丢失一部分的存档</color>",
        [Map] = "每关BOSS都有装备,技能,丹药等道具的掉落，提升自己击败BOSS越战越强",
        [Role] = "您在游戏内获得的装备丹药等道具可以在这里全览使用",
        [Practice] = "解锁不同部位的练功，并进行修炼可以提升主角的属性\r\n"
            + "随着部位等级的提升，修炼难度也会提升，请合理提升部位\r\n"
            + "部位等级每20级可以获得一个经脉点",
        [Estate] = "门房等级影响你可以分配的家丁数量，生产道具所需原料点击生产条目名称可以查看",
        [Sect] = "丹炉提升等级可以解锁单方\r\n"
            + "师门探索通过击杀怪物获得探索值，探索阶段分为10个阶段\r\n"
            + "古墓探宝可以使用元宝进行探索也可以观看广告进行探索\r\n"
            + "师门成就需要达到特定条件后完成领取获得属性\r\n"
            + "师门宝阁可以将你获得的道具提交到师门获得属性奖励",
        [Equipment] = "点选需要上阵的装备再点击上阵槽位将装备上阵\r\n同类装备只允许上阵一件",
        [Settings] = "同类特殊礼包码一个账号永久只能使用一次（<color=red>删档重来也无法再次使用，请注意</color>）\r\n"
            + "通用码清档重来还可以使用",
    };

    /// <summary>Shows a hint, unless it has been seen or there is none with this id.</summary>
    public static void Show(int guide)
    {
        if (Texts.GetValue(guide) is { } text)
        {
            GuildPage.instance.OpenGuild(text, guide, step: 1);
        }
    }
}
