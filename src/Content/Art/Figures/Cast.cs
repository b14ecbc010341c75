using Lanxiao.Content.Art.Figures.People;
using static Lanxiao.Content.Art.Figures.People.Extra;
using static Lanxiao.Content.Art.Figures.People.Garment;
using static Lanxiao.Content.Art.Figures.People.Headwear;
using static Lanxiao.Content.Art.Figures.People.Stance;
using static Lanxiao.Content.Art.Figures.People.Weapon;
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures;

/// <summary>Every figure by its sprite name. Monsters share figures; the comments name the chief ones that a figure must suit.</summary>
static class Cast
{
    public static readonly OrderedDictionary<string, Person> Heroes = new()
    {
        ["角色-01"] = new(Horse, Vest, Bald, Fists, Indigo, Amber, 1.3, Cape), // 武修派
        ["角色-02"] = new(Point, Robe, Coronet, Fists, Amber.Mix(Gold, 0.4), Crimson), // 金指教
        ["角色-03"] = new(Leap, Robe, Buns, Sword, White, Rose, 0.8, Streamer), // 古墓派
        ["角色-04"] = new(Crane, Robe, Buns, Sword, Crimson, Ink, 0.8), // 天山派
        ["角色-05"] = new(Lunge, Robe, Ponytail, Sword, White, Azure), // 御剑门
        ["角色-06"] = new(Calm, Tunic, BambooHat, Sword, Black, Cinnabar, 1, Cape), // 飞衡派
        ["角色-07"] = new(Push, Robe, Coronet, Whisk, White, Black, 1, WhiteHair | Beard), // 太极门
        ["角色-08"] = new(Kick, Vest, Headband, Fists, Pine, Cinnabar, 1.1, Beads), // 禅拳宗
        ["角色-09"] = new(Cleave.Aim(-162), Tunic, Wild, Bamboo, Slate, Amber, 1.05, Patches | Gourd), // 丐帮
        ["角色-10"] = new(Guard, Tunic, Bald, Staff, Rust.Mix(Amber, 0.5), Cinnabar, 1.1, Beads), // 少林寺
    };

    public static readonly OrderedDictionary<string, Figure> Monsters = new()
    {
        ["003"] = new Person(Horse, Vest, Bald, Fists, Bronze, GoldDark, 1.2) { Complexion = Bronze }, // 假人 寺中铜人
        ["006"] = new Person(Cleave, Vest, Wild, Sabre, Umber, Moss, 1.15, SkullMask), // 山林野人 骷髅刀手 倭国浪人
        ["007"] = new Person(Prowl, Tunic, Knot, Dagger, Slate, Ochre, 0.95), // 小偷 冠家仆
        ["008"] = new Person(Guard.Aim(-40), Tunic, Headband, Sword, Indigo, Ivory), // 剑客 莽寇 长乐兵丁
        ["009"] = new Person(Lunge, Tunic, Ponytail, Sword, Maroon, Gold, 1.05), // 百日剑 快刀 铸剑师
        ["010"] = new Person(Guard, Tunic, Cap, Staff, Black, Jade), // 贼人 冠家丁 观中守卫
        ["011"] = new Person(Horse.Aim(-4), Tunic, BambooHat, Bow, Pine, Ochre), // 土匪 持弓猎户
        ["012"] = new Person(Guard, Armour, Helmet, Spear, Stone, Maroon, 1.2, SkullMask) { Complexion = Stone }, // 兵俑 骷髅 石人
        ["013"] = new Person(Sentry, Tunic, Wild, Bamboo, Umber, Stone, 1.25, Patches | Beard | Gourd), // 流浪汉 众长老
        ["014"] = new Person(Horse, Vest, Bald, Fists, InkWash, Amber, 1.65, Beads | Beard), // 莽汉 胖和尚 阿罗汉
        ["015"] = new Person(Push, Robe, Wild, Claws, Black, Cinnabar, 1.05), // 怒目铁爪 异族人 魔教弟子
        ["016"] = new Person(Swagger, Armour, Horns, Sabre, Black, Azure, 1.3, Cape | Beard), // 牛家族长 宫廷刀兵
        ["017"] = new Person(Sentry.Aim(-55), Robe, Official, Brush, Crimson, Gold, 1.15, Beard), // 玉面判官 蒙古国师
        ["018"] = new Person(Point.Aim(-50), Robe, Bald, Wheel, Maroon, Amber, 1.2, Beads), // 恶僧 金轮法王 鸠摩智
        ["019"] = new Person(Cleave, Armour, Hood, Sabre, Black, Cinnabar, 1.1, Veil | Cape), // 黑巾 锦衣卫 倭国大将
        ["020"] = new Person(Sentry, Robe, Bald, RingStaff, Ochre, Cinnabar, 1.15, Kasaya), // 假住持 空智禅师
        ["021"] = new Person(Sentry, Robe, BambooHat, Staff, Slate, Gold, 1, WhiteHair | Beard | Gourd), // 行者 神秘老道
        ["022"] = new Person(Push, Robe, Knot, Fists, Umber, Crimson, 1.5, WhiteHair), // 冠盖老人 河东狮 裘千仞
        ["026"] = new Person(Leap.Aim(10), Tunic, Hood, Sabre, Black, Plum, 0.95, Veil), // 飞贼 番夷刀客 魔教长老
        ["027"] = new Person(Calm, Robe, Buns, Sword, Violet, Rose, 0.8), // 女剑客 明教护法
        ["028"] = new Person(Prowl, Tunic, BambooHat, Sword, Black, Azure, 1, Veil), // 剑煞 密探
        ["029"] = new Person(Crane, Tunic, Buns, Sabre, Pine, Rose, 0.8), // 牛家少女 女刀客
        ["030"] = new Person(Cleave.Aim(-40), Vest, Horns, Axe, Umber, Cinnabar, 1.45), // 牛家勇士
        ["037"] = new Person(Swagger, Tunic, Official, Sabre, Indigo, Cinnabar, 1.1), // 恶使 捕快
        ["038"] = new Person(Point, Tunic, Ponytail, Crossbow, Slate, Rose, 0.8, Veil), // 夜叉 女门徒 弩兵
        ["044"] = new Person(Lunge.Aim(8), Robe, Wild, Sword, Black, Plum, 1, WhiteHair), // 剑邪 上官浪
        ["045"] = new Person(Guard.Aim(-32), Vest, Headband, Glaive, Black, Rust, 1.45, Beard), // 千里斩 荡刀客 铁匠
        ["046"] = new Person(Lunge, Tunic, Wild, Fists, Umber, Crimson, 1.35, Beard | Cape), // 传功长老 乔峰
        ["048"] = new Person(Sentry.Aim(-65), Robe, Cap, Fan, White, Jade), // 上官少爷 南宫公子
        ["051"] = new Person(Calm, Robe, Coronet, Sword, Slate, Steel, 1.05, WhiteHair | Cape), // 银叶先生 慕容复
        ["052"] = new Person(Crane, Robe, Ponytail, Fists, White, Cinnabar), // 张无忌 归云鹤
        ["056"] = new Person(Point, Robe, Coronet, Claws, Violet, Amber, 1.15, Cape), // 紫衫龙王 任我行
        ["057"] = new Person(Swagger, Robe, Cowl, Sword, Stone, Black, 0.9, Beads), // 灭绝师太
        ["060"] = new Person(Sentry.Aim(-70), Robe, Buns, Fan, Jade, Rose, 0.8, Streamer), // 李青萝
        ["063"] = new Person(Swagger, Vest, Ram, Axe, Black, Moss, 1.4) { Complexion = Muted }, // 羊头人
    };
}
