namespace Lanxiao.Logic.Screens.Records;

/// <summary>How far a number of points goes on one map of the monster atlas.</summary>
/// <param name="stages">The map's stages, in rising order.</param>
public sealed class Exploration(List<TujianShow> stages, int points)
{
    readonly int reached = stages.TakeWhile(stage => stage.AtlasIntegral <= points).Count();

    /// <summary>Every map, with the player's points as they are now.</summary>
    public static IEnumerable<Exploration> All =>
        ConfigManager.mapCnfListDic.Select(map => new Exploration(map.Value, DataBase.GetRoleData().MapRecordDic.GetValue(map.Key)));

    public bool IsComplete => reached == stages.Count;

    /// <summary>The stage to be reached next. A complete map goes back to showing its first.</summary>
    public TujianShow Shown => stages[IsComplete ? 0 : reached];

    /// <summary>Counted from 1.</summary>
    public int StageNumber => Math.Min(reached + 1, stages.Count);

    /// <summary>All the map's points against the shown stage's threshold, so a new stage does not start from 0.</summary>
    public float Progress => Math.Min((float)points / Shown.AtlasIntegral, 1);

    /// <summary>The rewards of the stages reached.</summary>
    public Attribute Earned => stages.Take(reached).Aggregate(new Attribute(), (sum, stage) => sum.Add(stage.RewardAttribute));
}
