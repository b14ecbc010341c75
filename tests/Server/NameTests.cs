using Data;
using Lanxiao.Logic.Wire;
using Lanxiao.Server.Game;
using Lanxiao.Server.Storage;
using Serializer;

namespace Lanxiao.Tests.Server;

/// <summary>Names that draw nothing, or that read as another, are neither granted nor ranked.</summary>
public class NameTests : ServerTest
{
    const string Hidden = "hidden", Undrawn = "undrawn", EdgeBlank = "edge";

    static readonly Dictionary<string, (string Account, string Character)> Refusals = new()
    {
        [Hidden] = ("账号不能全是空格，也不能含有控制字符或看不见的字符", "名字不能含有控制字符或看不见的字符"),
        [Undrawn] = ("账号不能含有无法正常显示的字符", "名字不能含有无法正常显示的字符"),
        [EdgeBlank] = ("账号的开头和结尾不能是空格", "名字的开头和结尾不能是空格"),
    };

    [Theory]
    [InlineData("ab\u3164cd", Hidden)]
    [InlineData("\u115Fabcd", Hidden)]
    [InlineData("abcd\u1160", Hidden)]
    [InlineData("ab\uFFA0cd", Hidden)]
    [InlineData("\u2800\u2800\u2800\u2800", Hidden)]
    [InlineData("ab\u17B4cd", Hidden)]
    [InlineData("abcd\uFE0F", Hidden)]
    [InlineData("\uFE00\uFE01\uFE02\uFE03", Hidden)]
    [InlineData("ab\u034Fcd", Hidden)]
    [InlineData("\u0301\u0301\u0301\u0301", Undrawn)]
    [InlineData("\u0301abcd", Undrawn)]
    [InlineData("ab \u0301cd", Undrawn)]
    [InlineData("abc\uE000", Undrawn)]
    [InlineData("abc\u0378", Undrawn)]
    [InlineData("abc\uFDD0", Undrawn)]
    [InlineData("abc\U0010FFFF", Undrawn)]
    [InlineData("abcd ", EdgeBlank)]
    [InlineData(" abcd", EdgeBlank)]
    [InlineData("岚霄岚霄\u3000", EdgeBlank)]
    [InlineData("Jose\u0301", null)]
    [InlineData("a\u0301\u0302bc", null)]
    [InlineData("\u0430lice", null)]
    [InlineData("侠客👍🏽", null)]
    [InlineData("한글이름", null)]
    [InlineData("Zoë 岚霄", null)]
    public void ANameMustDrawEveryCharacterAndNoBlankAtEitherEnd(string name, string? fault)
    {
        ResAccountRegister registered = Server.Register(name);
        string alice = Server.SignUp("alice");
        string checkedName = Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = name }, alice).Msg ?? "";

        Assert.Equal((fault is null, fault is null ? null : Refusals[fault].Account), (registered.Succeed, registered.ErrMsg));
        Assert.Equal(fault is null ? "" : Refusals[fault].Character, checkedName);
        Assert.Equal(fault is null, Server.Login(name).Token is { Length: > 0 });
    }

    [Fact]
    public void OneNameIsRankedOnceHoweverItIsPadded()
    {
        string[] names = ["岚霄", "岚霄 ", "岚霄\u3000", "岚霄\uFE0F", "岚霄\u3164", "岚霄\u034F", "岚霄\u2800", "岚霄\uE000"];
        for (int player = 0; player < names.Length; player++)
        {
            string token = Server.SignUp($"player{player}");
            Assert.True(Server.Upload(token, new RoleData { RoleUid = player, RoleName = names[player], Level = 10 + player }).Succeed);
        }

        Assert.Equal([("岚霄", 10)], Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList.Select(row => (row.Name, row.Val)));
        using Database database = Database.Open(Server.DataDir);
        Assert.Equal(names, names.Select((_, player) => Proto.Unmarshal<RoleData>(Proto.Marshal(new Characters(database, Time).Load(account: player + 1, out bool _)))!.RoleName));
    }

    [Fact]
    public void NamesAreComparedComposedAndOldRowsInAnotherFormStillCount()
    {
        Assert.True(Server.Register("José").Succeed);
        Assert.Equal("该账号已被注册", Server.Register("Jose\u0301").ErrMsg);
        Assert.Equal(1, Server.Login("Jose\u0301").AccountId);

        string alice = Server.SignUp("alice", new RoleData { RoleUid = 1, RoleName = "José", Level = 5 });
        string bruce = Server.SignUp("bruce");
        Assert.Equal("这个名字已经有人用了", Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = "Jose\u0301" }, bruce).Msg);
        Server.Upload(bruce, new RoleData { RoleUid = 2, RoleName = "Jose\u0301", Level = 9 });
        Assert.Equal(["José"], Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList.Select(row => row.Name));

        // As an account and a character were stored before names were compared composed.
        Server.SignUp("Chloë", new RoleData { RoleUid = 3, RoleName = "Zoë", Level = 7 });
        Server.Stop();
        using (Database database = Database.Open(Server.DataDir))
        {
            database.Execute("UPDATE accounts SET name = $1 WHERE id = 4", "Chloe\u0308");
            database.Execute("UPDATE characters SET name = $1 WHERE account = 4", "Zoe\u0308");
        }
        Server.Start();
        Assert.All([Server.Login("Chloe\u0308"), Server.Login("Chloë")], login => Assert.Equal(4, login.AccountId));
        Assert.Equal("该账号已被注册", Server.Register("Chloë").ErrMsg);
        Assert.Equal("这个名字已经有人用了", Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = "Zoë" }, alice).Msg);
    }

    [Theory]
    [InlineData("Jose\u0301", "José")]
    [InlineData("a\u0307\u0323", "\u1EA1\u0307")]
    [InlineData("q\u0307\u0323", "q\u0323\u0307")]
    [InlineData("e\u0301\u0301", "\u00E9\u0301")]
    [InlineData("\u1100\u1161\u11A8", "\uAC01")]
    [InlineData("\uAC00\u11A8", "\uAC01")]
    [InlineData("\u212B", "\u00C5")]
    [InlineData("\u0958", "\u0915\u093C")]
    [InlineData("\u0B47\u0B3E", "\u0B4B")]
    [InlineData("侠客", "侠客")]
    public void TheComposedFormIsUnicodes(string name, string composed) => Assert.Equal(composed, Names.Normal(name));
}
