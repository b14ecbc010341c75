namespace Lanxiao.Logic.Screens.Settings;

public sealed partial class OptionPage
{
    // The sects without an emblem can be joined too, but stay the secret that they are at creation.
    static string OpenSects() =>
        string.Join(" · ", ConfigManager.GetConfigList<MenPai>().Where(sect => sect.Icon != "").Select(sect => sect.Name));

    static void AskToReset() => ExtentOfTips.Confirm(
        "确定清除存档重新开始吗?这个操作将不可逆!!!!",
        () => TipsManager.GetInstance().InputWindows("输入你要加入的门派名字\n附加英文逗号分割写入您的名字", "门派名字,角色名字", TryReset));

    /// <returns>Whether the text names a sect and a character; the reset itself waits for the server to grant the name.</returns>
    static bool TryReset(string typed)
    {
        if (typed.Split(',') is not [var sectName, var name])
        {
            return Refuse("加个英文逗号写名字啊??");
        }
        if (name == "")
        {
            return Refuse("名字不能为空");
        }
        if (name.MsgIllegal())
        {
            return Refuse("请文明用语");
        }
        if (ConfigManager.GetMenPaiByName(sectName) is not { } sect)
        {
            return Refuse("对不起你输入的门派不存在");
        }
        ServiceProvider.CheckName(name, free: () => DataBase.ClearData(sect, name), refused: ExtentOfTips.Fly);
        return true;
    }

    static bool Refuse(string reason)
    {
        ExtentOfTips.Fly(reason);
        return false;
    }
}
