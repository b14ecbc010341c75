/*
 * Decides how each skill looks by joining one accent colour to four motifs. EffectStudio walks the
 * table in order and turns each entry into four atlases under skill_p and the entry's key: Cast
 * becomes conjure, Missile fly, Hit hit and Area range. The table only names motifs and colours;
 * the frames come from Motif, and entries with the same motif and accent share them. The names
 * arrive through several static imports, so a motif used here needs a name that only one of those
 * classes offers, or the table won't compile.
 */
using static Lanxiao.Content.Art.Effects.Areas;
using static Lanxiao.Content.Art.Effects.Auras;
using static Lanxiao.Content.Art.Effects.Casts;
using static Lanxiao.Content.Art.Effects.Hits;
using static Lanxiao.Content.Art.Effects.Missiles;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Effects;

/// <summary>How a skill looks: at its user, on the way, at each target and at the main target.</summary>
sealed record Look(SKColor Accent, Motif Cast, Motif Missile, Motif Hit, Motif Area);

/// <summary>The look of every effect folder that the skill table names.</summary>
static class Repertoire
{
    /// <summary>
    /// Static fields are set in the order they are written, so Ice and Silver must stay above
    /// Looks. Below it, they would still be the default SKColor, which is fully transparent, when
    /// the entries read them. The leading FF makes the colour opaque; the painters thin it
    /// themselves with Fade.
    /// </summary>
    static readonly SKColor Ice = new(0xFF4FA8C9);
    static readonly SKColor Silver = new(0xFF748796);

    /// <summary>
    /// A key becomes part of the atlas path, so it must match the skill table exactly. Entries are
    /// set by index, so a repeated key replaces the earlier look without an error. The four motifs
    /// have one type, so a swapped pair still compiles: in 乱拳, Surge, Fist, Burst and Flurry are
    /// cast, missile, hit and area. 基本拳法 differs from it only in the area, so the two share three
    /// sets of frames. The cast marks the group: each entry under fingers and claws has Focus, and
    /// each kick has Whirl.
    /// </summary>
    public static readonly OrderedDictionary<string, Look> Looks = new()
    {
        // Plain attacks
        ["乱拳"] = new(Ochre, Surge, Fist, Burst, Flurry),
        ["内功攻击"] = new(Amber, Gather, Orb, Tap, Dust),
        ["法术攻击"] = new(Azure, Gather, Charm, Tap, Dust),
        ["远程普攻"] = new(Cinnabar, Gather, Dart, Tap, Dust),

        // Fists and palms
        ["基本拳法"] = new(Ochre, Surge, Fist, Burst, Shockwave),
        ["通臂拳"] = new(Amber, Surge, Fist, Burst, Shockwave),
        ["白猿短臂拳"] = new(Silver, Surge, Fist, Burst, Flurry),
        ["伏虎掌法"] = new(Amber, Surge, Palm, Rake, Talons),
        ["西凉掌法"] = new(Ochre, Surge, Palm, Burst, Cyclone),
        ["螳螂拳"] = new(Jade, Surge, Wave, Cross, TwinCrescents),
        ["形意拳"] = new(Azure, Surge, Fist, Burst, Shockwave),
        ["马步冲拳"] = new(Cinnabar, Surge, Fist, Burst, Quake),
        ["罗汉出山拳"] = new(Amber, Surge, Fist, Burst, Flurry),
        ["寒冰掌"] = new(Ice, Surge, Palm, Shatter, Icicles),
        ["六合掌"] = new(Jade, Surge, Palm, Burst, GreatPalm),
        ["澈渊七手"] = new(Azure, Surge, Palm, Burst, Flurry),
        ["玄冥神掌"] = new(Plum, Surge, Palm, Shatter, GreatPalm),
        ["降龙神掌"] = new(Amber, Surge, Wyrm, Burst, Dragon),
        ["如来神掌"] = new(Amber, Surge, Palm, Burst, GreatPalm),
        ["吸心大法"] = new(Cinnabar, Surge, Orb, Burst, Vortex),

        // Fingers and claws
        ["二指禅"] = new(Amber, Focus, Beam, Pierce, Shockwave),
        ["迷踪指"] = new(Plum, Focus, Beam, Pierce, Clouds),
        ["鹰爪功"] = new(Ochre, Focus, Wave, Rake, Talons),
        ["易扬指"] = new(Cinnabar, Focus, Beam, Pierce, Beams),
        ["白眉爪"] = new(Silver, Focus, Wave, Rake, Talons),
        ["参合指"] = new(Azure, Focus, Beam, Pierce, Shockwave),
        ["拈花指"] = new(Rose, Focus, Petals, Scatter, Blossom),
        ["折梅神手"] = new(Cinnabar, Focus, Petals, Scatter, Blossom),
        ["无相劫指"] = new(Plum, Focus, Beam, Pierce, Lightning),
        ["九阴白骨爪"] = new(Plum, Focus, Wave, Rake, Talons),
        ["天竺佛指"] = new(Amber, Focus, Beam, Pierce, GreatWheel),
        ["双龙入海"] = new(Azure, Focus, Wyrm, Pierce, TwinDragons),
        ["六脉神剑"] = new(Jade, Focus, Beam, Pierce, Beams),
        ["七星暗灭指"] = new(Plum, Focus, Beam, Pierce, Dipper),
        ["多罗叶指"] = new(Jade, Focus, Petals, Scatter, Blossom),
        ["弹指神通"] = new(Ice, Focus, Orb, Pierce, Beams),

        // Kicks
        ["通用腿法"] = new(Ochre, Whirl, Wave, Burst, Crescent),
        ["太祖腿法"] = new(Amber, Whirl, Wave, Burst, Crescent),
        ["扫堂腿"] = new(Ochre, Whirl, Wave, Slash, Quake),
        ["罗汉戳脚"] = new(Amber, Whirl, Wave, Pierce, Quake),
        ["潭腿"] = new(Azure, Whirl, Wave, Burst, Quake),
        ["鸳鸯腿"] = new(Rose, Whirl, Wave, Cross, TwinCrescents),
        ["旋风腿"] = new(Jade, Whirl, Wave, Slash, Cyclone),
        ["追魂腿"] = new(Plum, Whirl, Wave, Slash, Crescent),
        ["龟牛踢"] = new(Jade, Whirl, Wave, Burst, GreatFoot),
        ["关西腿法"] = new(Cinnabar, Whirl, Wave, Burst, Crescent),
        ["番子地蹚"] = new(Ochre, Whirl, Wave, Burst, Cyclone),
        ["澈渊腿"] = new(Azure, Whirl, Wave, Burst, Cyclone),
        ["虎鹤鸳鸯腿"] = new(Amber, Whirl, Wave, Rake, TwinCrescents),
        ["连环迷踪腿"] = new(Plum, Whirl, Wave, Cross, Cyclone),
        ["大力金刚腿"] = new(Amber, Whirl, Wave, Burst, GreatFoot),
        ["天残脚"] = new(Cinnabar, Whirl, Wave, Burst, GreatFoot),

        // Lightness
        ["低级轻功"] = new(Silver, Gust, Wisp, Slash, Clouds),
        ["中级轻功"] = new(Jade, Gust, Wisp, Slash, Clouds),
        ["高级轻功"] = new(Ice, Gust, Wisp, Cross, Cyclone),
        ["移形换影"] = new(Plum, Gust, Wisp, Cross, Vortex),

        // Weapons
        ["五郎棍法"] = new(Ochre, Flourish, Wave, Burst, Staves),
        ["两仪剑法"] = new(Azure, Flourish, Sword, Slash, Crescent),
        ["点苍剑法"] = new(Jade, Flourish, Sword, Pierce, SwordRain),
        ["金蛇剑法"] = new(Amber, Flourish, Wyrm, Slash, Crescent),
        ["三才刀法"] = new(Cinnabar, Flourish, Wave, Cross, TwinCrescents),
        ["全真剑法"] = new(Azure, Flourish, Sword, Slash, Dipper),
        ["罗汉刀法"] = new(Amber, Flourish, Wave, Cross, TwinCrescents),
        ["三雷炮锤"] = new(Amber, Flourish, Orb, Burst, Lightning),
        ["澈渊剑法"] = new(Ice, Flourish, Sword, Cross, TwinCrescents),
        ["禅宗棍法"] = new(Amber, Flourish, Wave, Burst, Staves),
        ["金轮大法"] = new(Amber, Flourish, Disc, Slash, GreatWheel),
        ["玉女素心剑"] = new(Rose, Flourish, Sword, Scatter, SwordRing),
        ["辟邪剑谱"] = new(Cinnabar, Flourish, Sword, Cross, NeedleRain),
        ["万剑归宗"] = new(Azure, Flourish, Sword, Pierce, SwordRain),
        ["打狗棒法"] = new(Jade, Flourish, Wave, Burst, Staves),
        ["独孤九剑"] = new(Silver, Flourish, Sword, Cross, SwordRing),

        // Inner arts
        ["返老还童"] = InnerArt(Jade, Lotus),
        ["接化发"] = InnerArt(Silver, Taiji),
        ["禅宗"] = InnerArt(Amber, Word("禅")),
        ["隔山打牛"] = InnerArt(Ochre, Word("劲"), Quake),
        ["金钟罩"] = InnerArt(Amber, Bell),
        ["铁布衫"] = InnerArt(Silver, Shield),
        ["借气回元"] = InnerArt(Jade, Word("元"), Vortex),
        ["护体神功"] = InnerArt(Azure, Shield),
        ["化功大法"] = InnerArt(Plum, Flames, Vortex),
        ["小无相功"] = InnerArt(Ice, Word("无")),
        ["天元心法"] = InnerArt(Azure, Flames),
        ["龙象般若功"] = InnerArt(Amber, Mandala),
        ["大慧灯气罩"] = InnerArt(Amber, Shield),
        ["嫁衣神功"] = InnerArt(Cinnabar, Flames),
        ["大悲千叶"] = InnerArt(Jade, Leaves),
        ["三花聚顶"] = InnerArt(Rose, ThreeFlowers),

        // Skills of equipment
        ["暴雨梨花"] = new(Silver, Flourish, Dart, Pierce, NeedleRain),
        ["漫天飞羽"] = new(Ice, Flourish, Dart, Scatter, FeatherRain),
        ["爆杀弩"] = new(Cinnabar, Flourish, Dart, Burst, Shockwave),
        ["震击"] = new(Ochre, Surge, Fist, Burst, Quake),
        ["剑气激荡"] = new(Azure, Flourish, Wave, Cross, TwinCrescents),
        ["夺命连发"] = new(Cinnabar, Flourish, Dart, Pierce, NeedleRain),
    };

    /// <summary>
    /// Inner arts put an aura in the place of the cast and share the Orb and the Tap. The area is
    /// Dust unless one is given: InnerArt(Jade, Lotus) ends with Dust, InnerArt(Plum, Flames,
    /// Vortex) with Vortex. A Motif can't be a compile-time constant, so Dust can't be the
    /// parameter's default, and null stands for it.
    /// </summary>
    static Look InnerArt(SKColor accent, Motif aura, Motif? area = null) => new(accent, aura, Orb, Tap, area ?? Dust);
}
