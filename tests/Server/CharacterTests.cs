using Data;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Wire;
using Lanxiao.Server.Game;
using Lanxiao.Server.Storage;
using Serializer;

namespace Lanxiao.Tests.Server;

public class CharacterTests : ServerTest
{
    [Fact]
    public void AHugeSaveComesBackWholeAfterARestartAndAResetReplacesIt()
    {
        RoleData role = SampleRecords.Role(pieces: 100_000);
        string token = Server.SignUp("alice");
        Assert.True(Server.Upload(token, role).Succeed);
        Restart();
        Assert.True(Proto.Marshal(role).SequenceEqual(Proto.Marshal(Server.Login("alice").Data)));

        Assert.True(Server.Upload(token, new RoleData { RoleName = "重来", Level = 1 }).Succeed);
        Assert.Equal(1, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public void FieldsThatTheServerDoesNotKnowComeBackToo()
    {
        // Level 7, and a 51st field of four bytes.
        byte[] newer = Convert.FromHexString("9180808080808004" + "09000000" + "07000000" + "CAFEF00D");
        Server.Upload(Server.SignUp("alice"), Compress.CompressData(newer));

        using Database database = Database.Open(Server.DataDir);
        Assert.Equal(newer, Proto.Marshal(new Characters(database, Time).Load(account: 1)));
        Assert.Equal(7, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public void ARefusedUploadWipesNeitherCopy()
    {
        string token = Server.SignUp("alice", new RoleData { RoleName = "阿青", Level = 30 });
        byte[] record = Proto.Marshal(SampleRecords.Role(pieces: 50));
        byte[] good = Compress.CompressData(record);
        (string Token, byte[] Zipped)[] uploads =
        [
            ("", good),
            ("unknown", good),
            (token, []),
            (token, record),
            (token, good[..^9]),
            (token, Compress.CompressData(record[..^9])),
            (token, Compress.CompressData(Proto.Marshal(null))),
            (token, Compress.CompressData([.. record, .. new byte[Characters.MostSaveBytes]])),
            (token, Compress.CompressData([.. record, .. new byte[31 << 20]])),
            (token, Compress.CompressData([.. record, 0])),
            (token, Compress.CompressData(record[..^1])),
        ];

        Assert.All(uploads.Select(upload => Server.Upload(upload.Token, upload.Zipped)), answer =>
        {
            Assert.Equal((false, false, false), (answer.Succeed, answer.ClearLocal, answer.BanLogin));
            Assert.Contains("存档", answer.ErrorMsg);
        });
        Assert.Equal(30, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public async Task TheLoginAnswerIsTheRecordItselfAndASaveStoredWithBytesAfterItsRecordSendsTheRecordAlone()
    {
        byte[] record = Proto.Marshal(SampleRecords.Role(pieces: 2_000));
        Server.SignUp("alice", SampleRecords.Role(pieces: 2_000));
        Server.SignUp("bruce");
        using (Database database = Database.Open(Server.DataDir))
        {
            // As an upload could be stored before uploads were checked for bytes after the record.
            database.Execute(
                "INSERT INTO characters (account, role_uid, name, level, power, uploaded_at, save) VALUES (2, 2, '', 1, 1, 0, $1)",
                Compress.CompressData([.. record, .. new byte[8 << 20]]));
        }

        foreach (string account in (string[])["alice", "bruce"])
        {
            using var form = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["data"] = Convert.ToBase64String(Proto.Marshal(new ReqLoginToGame { Account = account, Passwd = TestServer.Password })),
            });
            using HttpResponseMessage reply = await Server.Http.PostAsync($"gameRequest/{(int)Url.LoginToGame}", form);
            byte[] answer = Convert.FromBase64String(await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
            ResLoginToGame login = Proto.Unmarshal<ResLoginToGame>(answer)!;
            Assert.Equal(record, Proto.Marshal(login.Data));
            Assert.InRange(answer.Length, record.Length, record.Length + 200);
            using Database database = Database.Open(Server.DataDir);
            var expected = new ResLoginToGame { Data = new Characters(database, Time).Load(login.AccountId), Token = login.Token, ErrMsg = "", AccountId = login.AccountId };
            Assert.Equal(Proto.Marshal(expected), answer);
        }
    }

    [Fact]
    public void AnUploadThatCannotBeCommittedIsNotConfirmed()
    {
        string token = Server.SignUp("alice", new RoleData { Level = 30 });
        using (Database database = Database.Open(Server.DataDir))
        {
            database.Execute("CREATE TRIGGER full BEFORE INSERT ON characters BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        }

        Assert.Throws<HttpRequestException>(() => Server.Upload(token, new RoleData { Level = 31 }));
        Assert.True(Server.Errors.TryDequeue(out string? logged));
        Assert.DoesNotContain(token, logged);
        Assert.Equal(30, Server.Login("alice").Data!.Level);
    }

    [Fact]
    public void ANameBelongsToTheAccountThatUsesItOrWasLastGrantedIt()
    {
        string alice = Server.SignUp("alice", new RoleData { RoleName = "阿青" });
        string bruce = Server.SignUp("bruce");
        bool IsFree(string token, string name) =>
            string.IsNullOrEmpty(Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = name }, token).Msg);

        Assert.True(IsFree(alice, "阿青"));
        Assert.True(IsFree(alice, "阿紫"));
        Assert.All(["阿青", "阿紫", "", " ", new('长', 33)], name => Assert.False(IsFree(bruce, name) || IsFree("unknown", name)));

        Server.Upload(alice, new RoleData { RoleName = "阿紫" });
        Assert.True(IsFree("unknown", "阿青"));
        Assert.True(IsFree(bruce, "阿青"));
    }

    [Fact]
    public void ASaveUnderAnotherAccountsNameIsKeptButNeitherRankedNorReported()
    {
        string alice = Server.SignUp("alice", new RoleData { RoleUid = 1, RoleName = "阿青", Level = 5 });
        string bruce = Server.SignUp("bruce");
        Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = "阿紫" }, alice);
        foreach (string name in (string[])["阿青", "阿紫"])
        {
            Assert.True(Server.Upload(bruce, new RoleData { RoleUid = 2, RoleName = name, Level = 99 }).Succeed);
            Assert.Equal((name, 99), (Server.Login("bruce").Data!.RoleName, Server.Login("bruce").Data!.Level));
            Assert.Equal(["1阿青5"], Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList
                .Select(row => $"{row.RoleId}{row.Name}{row.Val}"));
        }
        Server.Ask<ResUploadIllegal>(Url.UploadIllegal, new ReqUploadIllegal { Name = "阿紫" }, Server.SignUp("carol"));

        using Database database = Database.Open(Server.DataDir);
        Assert.Empty(database.Query(row => row.GetString(0), "SELECT name FROM reports"));
    }

    [Fact]
    public void ANameThatCouldPassForAnotherIsRefusedAndASaveUnderItIsKeptButNeitherRankedNorReported()
    {
        string[] hidden = ["\u202E侠客", "侠\u200D客", "侠客\0", "\u0007侠客", "侠\u2029客", "\u00AD侠客"];
        string[] legal = ["侠客", "Xiake", "xiake", "侠 客", "侠客👍🏽", "侠\u3000客"];
        string alice = Server.SignUp("alice");
        string Check(string name) => Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = name }, alice).Msg ?? "";
        Assert.All(hidden, name => Assert.Equal("名字不能含有控制字符或看不见的字符", Check(name)));
        Assert.All(["\u3000", "\t", "\n"], name => Assert.Equal("名字不能为空", Check(name)));
        Assert.All(legal, name => Assert.Equal("", Check(name)));

        string bruce = Server.SignUp("bruce");
        foreach (string name in hidden)
        {
            Assert.True(Server.Upload(bruce, new RoleData { RoleUid = 2, RoleName = name, Level = 99 }).Succeed);
            Assert.Empty(Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList);
            Server.Ask<ResUploadIllegal>(Url.UploadIllegal, new ReqUploadIllegal { Name = name }, alice);
        }
        Server.Ask<ResUploadIllegal>(Url.UploadIllegal, new ReqUploadIllegal { Name = "" }, alice);
        using (Database database = Database.Open(Server.DataDir))
        {
            Assert.Empty(database.Query(row => row.GetString(0), "SELECT name FROM reports"));

            // As a name was ranked before such names were refused.
            database.Execute("UPDATE characters SET name = $1 WHERE account = 2", hidden[0]);
        }
        Restart();
        Assert.Empty(Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList);
        Assert.Equal(hidden[^1], Server.Login("bruce").Data!.RoleName);
    }

    [Fact]
    public void EachLeaderboardRanksTheNamedCharactersByItsOwnValue()
    {
        string alice = Server.SignUp("alice", new RoleData { RoleUid = 1, RoleName = "甲", Level = 9, BattleCnt = 100 });
        string bruce = Server.SignUp("bruce", new RoleData { RoleUid = 2, RoleName = "乙", Level = 20, BattleCnt = 50 });
        string carol = Server.SignUp("carol", new RoleData { RoleUid = 3, RoleName = "丙", Level = 9, BattleCnt = 1L << 40 });
        Server.SignUp("nameless", new RoleData { Level = 99 });
        foreach (string token in (string[])[carol, bruce, carol, "unknown"])
        {
            Server.Ask<ResWatchAdCallBack>(Url.WatchAdCallBack, new ReqWatchAdCallBack { Type = "快速战斗" }, token);
        }

        string Board(RankType type) => string.Join(' ',
            Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = type }).RankBeanList
                .Select(row => $"{row.RoleId}{row.Name}{row.Val}"));
        Assert.Equal("2乙20 1甲9 3丙9", Board(RankType.Level));
        Assert.Equal($"3丙{1L << 40} 1甲100 2乙50", Board(RankType.BattleCnt));
        Assert.Equal("3丙2 2乙1 1甲0", Board(RankType.AdWatchTimes));
        Assert.False(Server.Ask<ResCheckAdWatched>(Url.CheckAdWatched, token: alice).Watched);
        Assert.True(Server.Ask<ResCheckAdWatched>(Url.CheckAdWatched, token: bruce).Watched);
    }

    [Fact]
    public void APlayerIsReportedOnceByEachOther()
    {
        Server.SignUp("alice", new RoleData { RoleName = "阿青" });
        string bruce = Server.SignUp("bruce");
        foreach ((string token, string name) in new[] { (bruce, "阿青"), (bruce, "阿青"), (bruce, "无此人"), ("unknown", "阿青") })
        {
            Assert.NotNull(Server.Ask<ResUploadIllegal>(Url.UploadIllegal, new ReqUploadIllegal { Name = name }, token));
        }

        using Database database = Database.Open(Server.DataDir);
        Assert.Equal(["阿青"], database.Query(row => row.GetString(0), "SELECT name FROM reports"));
    }
}
