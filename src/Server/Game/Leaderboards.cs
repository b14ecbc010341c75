namespace Lanxiao.Server.Game;

/// <summary>
/// The rankings of the named characters, as last uploaded. Among equals the older account comes first. A row names the
/// character by its account, which the game takes for the character's id, so that a save cannot claim another's row.
/// </summary>
sealed class Leaderboards(Database database)
{
    const int Places = 100;

    /// <summary>Null when there is no such board.</summary>
    public ResRankList? List(RankType board) => board switch
    {
        RankType.Level => RankBy("level"),
        RankType.BattleCnt => RankBy("power"),
        RankType.AdWatchTimes => RankBy("ads_watched"),
        _ => null,
    };

    /// <summary>Keeps one report for each pair of players, for the operator to read in the database.</summary>
    public ResUploadIllegal Report(int? account, string name)
    {
        // The characters that are not ranked all have the empty name, and none of them is reported by it.
        if (account is not null && Names.CharacterRefusal(name) is null)
        {
            database.Execute(
                "REPLACE INTO reports (reporter, reported, name) SELECT $1, account, name FROM characters WHERE name = $2",
                account, name);
        }
        return new ResUploadIllegal();
    }

    ResRankList RankBy(string column) => new()
    {
        RankBeanList = database.Query(
            row => new RankBean { RoleId = row.GetInt64(0), Name = row.GetString(1), Val = row.GetInt64(2), Time = row.GetInt64(3) },
            $"""
            SELECT id, characters.name, {column}, uploaded_at FROM characters JOIN accounts ON id = account
            WHERE characters.name <> '' ORDER BY {column} DESC, id LIMIT $1
            """,
            Places),
    };
}
