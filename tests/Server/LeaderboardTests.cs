/*
 * Checks the leaderboards through the server: each test signs accounts up with a save or reports
 * watched advertisements, then compares the whole board as one string made by Board. Ids in these
 * strings come from the server's accounts, not from the RoleUid in the save.
 */
using Data;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Ui;
using Lanxiao.Logic.Wire;
using Lanxiao.Server.Game;
using PlanTable;

namespace Lanxiao.Tests.Server;

/// <summary>The boards rank only what play can reach, and each account once.</summary>
public class LeaderboardTests : ServerTest
{
    /// <summary>
    /// Writes each row as id, name and value without separators, the rows parted by spaces: "1甲10
    /// 2乙10". A board without rows gives an empty string.
    /// </summary>
    string Board(RankType type) => string.Join(' ', Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = type }).RankBeanList
        .Select(row => $"{row.RoleId}{row.Name}{row.Val}"));

    /// <summary>
    /// Both ends of each range count as reachable: levels from 1 to Highest, power from 0 to
    /// MostPower. The refused cases are the nearest values outside and the extremes of the types.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(LevelHP.Highest, SaveBounds.MostPower, true)]
    [InlineData(0, 100, false)]
    [InlineData(int.MinValue, 100, false)]
    [InlineData(LevelHP.Highest + 1, 100, false)]
    [InlineData(int.MaxValue, 100, false)]
    [InlineData(9, -1, false)]
    [InlineData(9, long.MinValue, false)]
    [InlineData(9, SaveBounds.MostPower + 1, false)]
    [InlineData(9, long.MaxValue, false)]
    public void ACharacterBeyondWhatPlayReachesIsKeptButNotRanked(int level, long power, bool ranked)
    {
        Server.SignUp("alice", new RoleData { RoleUid = 1, RoleName = "阿青", Level = level, BattleCnt = power });
        // The save comes back unchanged whether or not it is ranked.
        Assert.Equal((level, power), (Server.Login("alice").Data!.Level, Server.Login("alice").Data!.BattleCnt));
        Assert.Equal(ranked ? $"1阿青{level}" : "", Board(RankType.Level));
        Assert.Equal(ranked ? $"1阿青{power}" : "", Board(RankType.BattleCnt));
    }

    [Fact]
    public void TheStrongestCharacterPlayReachesIsRanked()
    {
        using var app = new TestApp();
        DataBase.Forget();
        DataBase.RoleData role = DataBase.GetRoleData();
        LateGame.Arrange(role);
        // Set after Arrange, so the highest level stands whatever level the arrangement gave.
        role.Level = LevelHP.Highest;
        role.RoleName = "阿青";
        role.GetRoleAttribute();
        long power = role.GetRoleBattleCnt();

        // Demands a hundredfold margin below the bound, so that stronger equipment does not soon
        // push honest players off the board.
        Assert.InRange(power, 1, SaveBounds.MostPower / 100);
        Server.SignUp("alice", role);
        Assert.Equal($"1阿青{power}", Board(RankType.BattleCnt));
    }

    [Fact]
    public void TheBoardsTellCharactersApartByTheirAccountsWhateverTheSavesClaim()
    {
        foreach (var (account, name) in new[] { ("alice", "甲"), ("bruce", "乙"), ("carol", "丙") })
        {
            Server.SignUp(account, new RoleData { RoleUid = 1, RoleName = name, Level = 10 });
        }
        // All three claim RoleUid 1 but get the ids 1, 2 and 3, and characters of equal level
        // stand in that order.
        Assert.Equal("1甲10 2乙10 3丙10", Board(RankType.Level));
    }

    [Fact]
    public void AdvertisementsCountUpToWhatADayAllowsOfEachKind()
    {
        string alice = Server.SignUp("alice", new RoleData { RoleName = "甲", Level = 9 });
        void Watch(string kind, int times)
        {
            for (int time = 0; time < times; time++)
            {
                Server.Ask<ResWatchAdCallBack>(Url.WatchAdCallBack, new ReqWatchAdCallBack { Type = kind }, alice);
            }
        }

        // Two of the player's days may fall into one of the server's.
        Watch("珍宝广告", 100);
        Watch("快速战斗", 100);
        Watch("广告", 100);
        // Were the daily limits 3 and 2, the 200 reports of the first two kinds would count 2 * (3
        // + 2) = 10; the third kind adds nothing.
        Assert.Equal($"1甲{2 * (AdsADay.Diamonds + AdsADay.FastBattles)}", Board(RankType.AdWatchTimes));

        Time.Advance(TimeSpan.FromDays(1));
        Watch("珍宝广告", 100);
        // The new day opens the limit again and adds to the total: with the same numbers, 2 * (2 *
        // 3 + 2) = 16.
        Assert.Equal($"1甲{2 * (2 * AdsADay.Diamonds + AdsADay.FastBattles)}", Board(RankType.AdWatchTimes));
    }
}
