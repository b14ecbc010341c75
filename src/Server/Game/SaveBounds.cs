using Lanxiao.Logic.Player;
using PlanTable;

namespace Lanxiao.Server.Game;

/// <summary>
/// What a save that the game made can hold, so that the server stores nothing larger: every later login of the account
/// sends the save back. The bounds lie far above what play reaches. A day of battle without a pause adds about 130
/// pieces to the bag and 2.7 kB to the stored save (bench -- soak); a year of it, under 50,000 pieces. A character with
/// every item, skill, practice and map and 50,000 pieces unpacks to 2.0 MB
/// (<c>TheLargestSavePlayReachesLiesWellInsideTheBounds</c>).
/// </summary>
static class SaveBounds
{
    /// <summary>The unpacked record, four times the largest that play reaches.</summary>
    public const int MostUnpackedBytes = 8 << 20;

    /// <summary>Three times the bag of a year of battle.</summary>
    public const int MostPieces = 150_000;

    /// <summary>Every other list and map: the tables that they follow (maps, monsters, items, skills) have a few hundred rows.</summary>
    public const int MostEntries = 4096;

    /// <summary>Each stored text: the game's own are item cells ("id#count"), gift codes, achievement and pool keys.</summary>
    public const int LongestText = 64;

    /// <summary>Affixes of a piece, one a star.</summary>
    const int MostAffixes = 16;

    /// <summary>
    /// Battle power far above the strongest character that the design tables allow: the highest level, every skill,
    /// practice, meridian and achievement, and the best pieces fully upgraded
    /// (<c>TheStrongestCharacterPlayReachesIsRanked</c>).
    /// </summary>
    public const long MostPower = 10_000_000_000;

    /// <summary>
    /// Whether the level and the battle power lie where play can take them. Other saves are kept, for they are the
    /// player's, but not ranked.
    /// </summary>
    public static bool MayBeRanked(Data.RoleData role) => role.Level is >= 1 and <= LevelHP.Highest && role.BattleCnt is >= 0 and <= MostPower;

    /// <summary>The bounds of every list and map, which the reader of an upload refuses before it reads their entries.</summary>
    public static readonly ReadBounds Reading = new ReadBounds(MostEntries)
        .With<Data.RoleData>(nameof(Data.RoleData.Package), MostPieces)
        .With<GameItem>(nameof(GameItem.AttributeId), MostAffixes);

    /// <summary>What <see cref="Reading"/> leaves to check: the lengths of the texts, in characters.</summary>
    public static bool Admit(Data.RoleData role) =>
        (role.RoleName ?? "").Length <= DataBase.RoleData.LongestName
        && IsShort(role.AccountName)
        && Texts(role.LianDanGive) && Texts(role.UsedActiveCode) && Texts(role.AchievementData.Keys)
        && Texts(role.RoleLotteryMap.Keys);

    static bool Texts(IEnumerable<string> texts) => texts.All(IsShort);

    static bool IsShort(string? text) => (text?.Length ?? 0) <= LongestText;
}
