using System.Numerics;
using Lanxiao.Content.Art.Scenery;
using Lanxiao.Logic.Battle;
using Lanxiao.Logic.Ui;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.Battle;

/// <summary>The battle page, the combatant, and the two kinds of floating text.</summary>
sealed class BattleTemplates : Studio
{
    /// <summary>Where feet may stand: below the hills, between the pine and the bamboo.</summary>
    static readonly Box Meadow = (150, 366, 980, 284);

    /// <summary>The spawn area of the crowded mode.</summary>
    static readonly Vector2 CrowdedMeadow = new(400, 150);

    public override IEnumerable<Recipe> Recipes() =>
    [
        new Template("battle/battlePage", BattlePage),
        new Template(Role.TemplatePath, Combatant),
        new Template(FloatingTexts.HitTemplate, () => FloatingText("bloodHit", Style.Body.Sized(22) with { Weight = 1 })),
        new Template(FloatingTexts.SkillTemplate, () => FloatingText("skillText", Style.Body.Sized(28).Brushed.Bold)),
    ];

    static Node BattlePage() => Page("battlePage", Backdrops.Battle).Script<BattleManager>().With(
        Group("battleField").With(
            RolePool(),
            Image("swash", (520, 70, 270, 58), Decor.InkSwash),
            Label("mapName", (540, 74, 200, 48), "", Style.Title.In(Palette.Ivory)),
            LifeBar("MainRoleHpBar", 32, Gauge.Jade, Alignment.Left),
            LifeBar("BossHpBar", 908, Gauge.Cinnabar, Alignment.Right).Hidden(),
            RoundButton("BossBtn", Box.Around(1204, 580, 124, 124), "挑战", Face.Primary).Hidden()),
        Group("hitTextPool"),
        RoundButton("FastBattle", Box.Around(1090, 596, 96, 96), "快速\n战斗"),
        ReviveBar());

    // The crowded mode spawns in the size by which the pool exceeds its anchors, so the anchors span the rest.
    static Node RolePool()
    {
        Vector2 middle = new(Meadow.X + Meadow.Width / 2, Stage.DesignSize.Y - Meadow.Y - Meadow.Height / 2);
        Vector2 reach = (Meadow.Size - CrowdedMeadow) / 2;
        return new Node("rolePool")
        {
            AnchorMin = (middle - reach) / Stage.DesignSize,
            AnchorMax = (middle + reach) / Stage.DesignSize,
            SizeDelta = CrowdedMeadow,
        };
    }

    static Node LifeBar(string name, float x, Gauge gauge, Alignment buffsFrom) => HealthBar(name, (x, 84, 340, 26), gauge)
        .Inside("Text", caption => caption.Literal())
        .With(Row("buffList", (0, 36, 340, 22), gap: 5, buffsFrom).With(Chip("buff").Hidden()));

    static Node ReviveBar()
    {
        Node bar = Bar("deadProgress", Box.Around(640, 470, 400, 22), Gauge.Jade, amount: 1);
        return bar.Having(new ScrollBar { Handle = bar.Find("val"), Interactable = false }).Script<ProgressBarInvoker>().Hidden().With(
            Image("swash", Box.Around(212, -50, 290, 64), Decor.InkSwash),
            Label("value", Box.Around(204, -51, 220, 52), "", Style.Title.In(Palette.Ivory)));
    }

    // Its middle is the point between the feet, and its size the ground that it takes. The page's bars show its life, not its own.
    static Node Combatant() => Group("big", default).Pinned(Alignment.Center, 0, 0, 80, 24).Script<Role>().With(
        Icon("img", default).Pinned(Alignment.Center, 0, -80, 200, 180),
        Label("name", "", Style.OnPaper.Sized(16).Centred.Bold.Outlined(Palette.Mist)).Literal().Pinned(Alignment.Center, 0, -166, 160, 22),
        Bar("hp", (0, 24, 80, 10), Gauge.Jade, amount: 1).Hidden().With(Image("valSlow", Decor.BarFill(Gauge.Ivory))),
        Bar("mp", (0, 36, 80, 10)).Hidden());

    static Node FloatingText(string name, Style style) =>
        Label(name, "", style.Centred.Outlined()).Pinned(Alignment.Center, 0, 0, 480, 48).Set<Label>(label => label.ShrinkToFit = false);
}
