namespace Lanxiao.Logic.Extensions;

public static partial class Extend
{
    /// <summary>The colour of each star grade, as a rich-text tag takes it.</summary>
    public static readonly IReadOnlyList<string> RankColorText = ["#FBFFFE", "#4EFF0D", "#00BDFF", "#BD12E0", "#EF0C2D", "#FFA300"];

    public static readonly IReadOnlyList<Color> RankColor = [.. RankColorText.Select(text => UtilsExtend.HexToColor(text[1..]))];

    static readonly string[] SkillTypeNames = ["普攻", "拳掌", "指爪", "脚踢", "轻功", "器械", "心法", "秘籍"];

    /// <summary>New items for one cell: a stack, or that many pieces, each with stars of its own.</summary>
    public static List<GameItem> GetItemBean(this string cell) => GetItemList([cell]);

    /// <summary>New items for a list of cells; a malformed cell or an unknown item gives none.</summary>
    public static List<GameItem> GetItemList(this IEnumerable<string> cells) =>
        [.. CellText.Pairs(cells).SelectMany(cell => DataBase.NewGameItem(cell.Id, cell.Value) ?? [])];

    public static bool IsEquip(this ItemType type) => type < ItemType.CostItem;

    /// <summary>A grade beyond the table takes the colour of the nearest one.</summary>
    public static Color StarColor(this int star) => RankColor[Math.Clamp(star, 0, RankColor.Count - 1)];

    /// <inheritdoc cref="StarColor"/>
    public static string StarColorText(this int star) => RankColorText[Math.Clamp(star, 0, RankColorText.Count - 1)];

    public static string SkillTypeText(this int type) => SkillTypeNames.ElementAtOrDefault(type) ?? "无效";

    /// <summary>A 32-bit counter after a change; it stops at its limit instead of wrapping.</summary>
    public static int PlusSaturating(this int counter, long change) => int.CreateSaturating((Int128)counter + change);
}
