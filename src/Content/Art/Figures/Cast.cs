using Lanxiao.Content.Art.Figures.Beasts;
using Lanxiao.Content.Art.Figures.People;
using Lanxiao.Content.Art.Figures.Props;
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
        ["角色-01"] = new(Lunge, Tunic, Bald, Fists, Indigo, Amber, 1.25), // 武修派
        ["角色-02"] = new(Point, Robe, Coronet, Fists, Amber.Mix(Gold, 0.4), Crimson), // 金指教
        ["角色-03"] = new(Leap, Robe, Buns, Sword, White, Rose, 0.8, Streamer), // 古墓派
        ["角色-04"] = new(Crane, Robe, Buns, Sword, Crimson, Ink, 0.8), // 天山派
        ["角色-05"] = new(Lunge, Robe, Ponytail, Sword, White, Azure), // 御剑门
        ["角色-06"] = new(Calm, Tunic, BambooHat, Sword, Black, Cinnabar, 1, Cape), // 飞衡派
        ["角色-07"] = new(Push, Robe, Coronet, Whisk, White, Black, 1, WhiteHair | Beard), // 太极门
        ["角色-08"] = new(Kick, Vest, Headband, Fists, Pine, Cinnabar, 1.1, Beads), // 禅拳宗
        ["角色-09"] = new(Swagger.Aim(-84), Tunic, Wild, Bamboo, Slate, Amber, 1.05, Patches | Gourd), // 丐帮
        ["角色-10"] = new(Guard, Tunic, Bald, Staff, Rust.Mix(Amber, 0.5), Cinnabar, 1.1, Beads), // 少林寺
    };

    public static readonly OrderedDictionary<string, Figure> Monsters = new()
    {
        ["001"] = new Sandbag(), // 沙袋
        ["002"] = new WoodenStake(), // 木桩
        ["003"] = new Person(Horse, Vest, Bald, Fists, Bronze, GoldDark, 1.2) { Complexion = Bronze }, // 假人 寺中铜人
        ["004"] = new Quadruped(Physique.Bear, Wood, Tail.Stub), // 野兽
        ["005"] = new Bird(White, Black, IsCrane: true), // 飞禽
        ["006"] = new Person(Cleave, Vest, Wild, Sabre, Umber, Moss, 1.15, SkullMask), // 山林野人 骷髅刀手 倭国浪人
        ["007"] = new Person(Prowl, Tunic, Knot, Dagger, Slate, Ochre, 0.95), // 小偷 冠家仆
        ["008"] = new Person(Guard.Aim(-40), Tunic, Headband, Sword, Indigo, Ivory), // 剑客 莽寇 长乐兵丁
        ["009"] = new Person(Lunge, Tunic, Ponytail, Sword, Maroon, Gold, 1.05), // 百日剑 快刀 铸剑师
        ["010"] = new Person(Guard, Tunic, Cap, Staff, Black, Jade), // 贼人 冠家丁 观中守卫
        ["011"] = new Person(Horse.Aim(-4), Tunic, BambooHat, Bow, Pine, Ochre), // 土匪 持弓猎户
        ["012"] = new Person(Guard, Armour, Helmet, Spear, Stone, Maroon, 1.2, SkullMask) { Complexion = Stone }, // 兵俑 骷髅 石人
        ["013"] = new Person(Sentry, Tunic, Wild, Staff, Umber, Stone, 1.25, Patches | Beard | Gourd), // 流浪汉 众长老
        ["014"] = new Person(Horse, Vest, Bald, Fists, InkWash, Amber, 1.65, Beads | Beard), // 莽汉 胖和尚 阿罗汉
        ["015"] = new Person(Push, Robe, Wild, Claws, Black, Cinnabar, 1.05), // 怒目铁爪 异族人 魔教弟子
        ["016"] = new Person(Swagger, Armour, Horns, Sabre, Black, Azure, 1.3, Cape | Beard), // 牛家族长 宫廷刀兵
        ["017"] = new Person(Sentry.Aim(-55), Robe, Official, Brush, Crimson, Gold, 1.15, Beard), // 玉面判官 蒙古国师
        ["018"] = new Person(Point.Aim(-50), Robe, Bald, Wheel, Maroon, Amber, 1.2, Beads), // 恶僧 金轮法王 鸠摩智
        ["019"] = new Person(Cleave, Armour, Hood, Sabre, Black, Cinnabar, 1.1, Veil | Cape), // 黑巾 锦衣卫 倭国大将
        ["020"] = new Person(Sentry, Robe, Bald, RingStaff, Ochre, Cinnabar, 1.15, Kasaya), // 假住持 空智禅师
        ["021"] = new Person(Sentry, Robe, BambooHat, Staff, Slate, Gold, 1, WhiteHair | Beard | Gourd), // 行者 神秘老道
        ["022"] = new Person(Push, Robe, Knot, Fists, Umber, Crimson, 1.5, WhiteHair), // 冠盖老人 河东狮 裘千仞
        ["023"] = new Ape(Stone.Mix(Wood, 0.4), Rose.Mix(Ochre, 0.5)), // 马猴 巨猿
        ["024"] = new Bird(Black.Mix(Wood, 0.5), Black, IsCrane: false), // 猫头鹰 秃鹰 黑鸦
        ["025"] = new Quadruped(Physique.Leopard, FarHill.Mix(Steel, 0.35), Tail.Whip, Trait.Spots | Trait.PrickEars), // 月亮兽 野豹
        ["026"] = new Person(Leap.Aim(10), Tunic, Hood, Sabre, Black, Plum, 0.95, Veil), // 飞贼 番夷刀客 魔教长老
        ["027"] = new Person(Calm, Robe, Buns, Sword, Violet, Rose, 0.8), // 女剑客 明教护法
        ["028"] = new Person(Prowl, Tunic, BambooHat, Sword, Black, Azure, 1, Veil), // 剑煞 密探
        ["029"] = new Person(Crane, Tunic, Buns, Sabre, Pine, Rose, 0.8), // 牛家少女 女刀客
        ["030"] = new Person(Guard.Aim(-62), Vest, Knot, Axe, Umber, Cinnabar, 1.45, Beard), // 牛家勇士
        ["031"] = new Quadruped(Physique.Wolf, InkWash.Mix(Stone, 0.4), Tail.Bushy, Trait.Hackles | Trait.PrickEars), // 饿狼 孽魂
        ["032"] = new Quadruped(Physique.Cat, Amber.Mix(Rust, 0.4), Tail.Whip, Trait.Stripes), // 老虎 黄虎王
        ["033"] = new Quadruped(Physique.Boar, Umber, Tail.Stub, Trait.Tusks | Trait.Hackles | Trait.PrickEars), // 野猪王
        ["034"] = new Quadruped(Physique.Lion, Bronze, Tail.Tufted, Trait.Mane), // 猛虎狮
        ["035"] = new Quadruped(Physique.Fox, Rust.Mix(Cinnabar, 0.4), Tail.Threefold, Trait.PrickEars), // 灵狐
        ["036"] = new TreeDemon(Black.Mix(Wood, 0.45), Jade.Mix(GoldLight, 0.3)), // 豺狼王 冤魂 黑色树妖
        ["037"] = new Person(Swagger, Tunic, Official, Sabre, Indigo, Cinnabar, 1.1), // 恶使 捕快
        ["038"] = new Person(Point, Tunic, Ponytail, Crossbow, Slate, Rose, 0.8, Veil), // 夜叉 女门徒 弩兵
        ["039"] = new Quadruped(Physique.Ogre, Pine, Tail.Tufted, Trait.Horns | Trait.Hackles | Trait.Stripes), // 食人兽
        ["040"] = new Toad(Moss.Mix(Umber, 0.3), Violet), // 毒蟾蜍
        ["041"] = new Serpent(SerpentKind.Krait, Black, Amber, 14), // 五环蛇
        ["042"] = new Serpent(SerpentKind.Cobra, Jade.Mix(Moss, 0.5), Gold, 16), // 眼镜王蛇 灵蛇
        ["043"] = new Serpent(SerpentKind.Python, Black, Gold, 24), // 黑色巨蟒
        ["044"] = new Person(Lunge.Aim(8), Robe, Wild, Sword, Black, Plum, 1, WhiteHair), // 剑邪 上官浪
        ["045"] = new Person(Guard.Aim(-32), Vest, Headband, Glaive, Black, Rust, 1.45, Beard), // 千里斩 荡刀客 铁匠
        ["046"] = new Person(Lunge, Tunic, Wild, Fists, Umber, Crimson, 1.35, Beard | Cape), // 传功长老 乔峰
        ["047"] = new Insect(InsectKind.Wasp, Amber, Azure.Mix(White, 0.4)), // 冰虫 大黄蜂
        ["048"] = new Person(Sentry.Aim(-65), Robe, Cap, Fan, White, Jade), // 上官少爷 南宫公子
        ["049"] = new Insect(InsectKind.Beetle, Slate, Bronze), // 铁甲虫
        ["050"] = new Insect(InsectKind.Ant, Maroon.Mix(Rust, 0.3), Amber), // 食人巨蚁 巨腭蜈蚣
        ["051"] = new Person(Calm, Robe, Coronet, Sword, Slate, Steel, 1.05, WhiteHair | Cape), // 银叶先生 慕容复
        ["052"] = new Person(Crane, Robe, Ponytail, Fists, White, Cinnabar), // 张无忌 归云鹤
        ["053"] = new Shark(Slate), // 恶鲨
        ["054"] = new Serpent(SerpentKind.FloodDragon, Indigo.Mix(Jade, 0.4), Rust, 22), // 水族猛兽
        ["055"] = new Turtle(Pine.Mix(Black, 0.3), Moss.Mix(Stone, 0.5)), // 水怪 海龟 千年玄龟
        ["056"] = new Person(Point, Robe, Coronet, Claws, Violet, Amber, 1.15, Cape), // 紫衫龙王 任我行
        ["057"] = new Person(Swagger, Robe, Cowl, Sword, Stone, Black, 0.9, Beads), // 灭绝师太
        ["058"] = new Insect(InsectKind.Scorpion, Violet.Mix(Black, 0.3), Crimson), // 食人蝎
        ["059"] = new Centipede(Maroon, Amber, Crimson, IsGiant: true), // 虫怪王 千足天龙
        ["060"] = new Person(Sentry.Aim(-70), Robe, Buns, Fan, Jade, Rose, 0.8, Streamer), // 李青萝
        ["061"] = new Centipede(Pine.Mix(Black, 0.5), Rust, Amber, IsGiant: false), // 金头蜈蚣
        ["062"] = new Quadruped(Physique.Rhino, Stone, Tail.Stub, Trait.NoseHorn | Trait.Folds | Trait.PrickEars), // 巨犀
        ["063"] = new Person(Swagger, Vest, Ram, Axe, Black, Moss, 1.4) { Complexion = Muted }, // 羊头人
    };
}
