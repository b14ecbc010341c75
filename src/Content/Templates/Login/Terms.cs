/*
 * Holds the agreement and the privacy text, each put together once when the class is initialised.
 * Sections lays out the pairs of heading and text, and Tag turns the heading's colour into the
 * form its markup takes.
 */
using Lanxiao.Host.Foundation;

namespace Lanxiao.Content.Templates.Login;

/// <summary>What the player accepts before logging in. Whoever changes what the game sends or stores must keep these true.</summary>
static class Terms
{
    public static readonly string Agreement = Sections(
        ("一、关于游戏", "《岚霄江湖》是一款放置类武侠游戏，没有任何付费项目。游戏中的金币、珍宝和道具只能在游戏内使用，不能兑换现实财物。"),
        ("二、账号", "一个账号对应一个角色。注册不需要手机号或邮箱，因此密码遗忘后无法找回，请妥善保管。"),
        ("三、存档", "进度每分钟及退出时保存在本机，每二十分钟同步到游戏服务器。服务器只保留最近一次同步的存档，请勿在多台设备上同时游玩同一账号。在设置中删档重来后，原角色无法恢复。"),
        ("四、文明游戏", "角色名会出现在排行榜上，请勿使用侮辱、违法或冒充他人的名字。"),
        ("五、健康提示", "游戏中的人物与故事纯属虚构。离线期间角色也有收益，不必久坐，请合理安排时间。"));

    public static readonly string Privacy = Sections(
        ("一、游戏会发送什么", "账号与密码、设备标识（由本机信息散列而成）、游戏版本、角色存档、在线心跳、礼包码和广告观看记录；注册时另有设备名称与类型。"),
        ("二、发送到哪里", "默认情况下，游戏服务器就运行在你的电脑上，以上信息不会离开本机。若配置了远程服务器，信息将以未加密的 HTTP 发送给它，请勿使用其他地方用过的密码。"),
        ("三、如何保存", "服务器保存账号、设备标识、存档和领取记录，密码只存加盐散列；本机记住的密码和登录凭证均加密存放。角色名、等级和战力会显示在排行榜上。"),
        ("四、游戏不会做什么", "不索取真实姓名、联系方式或位置，不含第三方统计或广告组件；游戏中的广告只是占位画面。"),
        ("五、如何删除", "删除游戏的数据目录，即可清除本机的存档、凭证、日志和本机服务器的全部数据。"));

    /// <summary>
    /// Each heading stands on its own line above its text, with a blank line between sections and
    /// none after the last.
    /// </summary>
    static string Sections(params (string Heading, string Text)[] sections) =>
        string.Join("\n\n", sections.Select(section => $"{section.Heading.ColorText(Palette.GoldLight.Tag())}\n{section.Text}"));

    /// <summary>
    /// The cast gives alpha, red, green and blue in that order; the mask drops alpha, and x6 keeps
    /// leading zeros, so 0xFF00A0FF becomes "#00a0ff".
    /// </summary>
    static string Tag(this SKColor colour) => $"#{(uint)colour & 0xFFFFFF:x6}";
}
