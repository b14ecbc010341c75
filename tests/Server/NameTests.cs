/*
 * Tests how the server judges, compares and ranks the names of accounts and characters. Most tests
 * go through the fixture's server: they register or sign up, ask whether a character's name is
 * free, upload a role and read the level ranking, so one name passes through several rules at
 * once. Tests of rows stored in an older form stop the server, rewrite the rows with SQL and start
 * it again. Account ids follow the order of successful registrations, which the literal ids in the
 * SQL and the assertions depend on. The last tests call the normalising function directly.
 */
using System.Globalization;
using Data;
using Lanxiao.Logic.Wire;
using Lanxiao.Server.Game;
using Lanxiao.Server.Storage;
using Serializer;

namespace Lanxiao.Tests.Server;

/// <summary>Names that draw nothing, or that read as another, are neither granted nor ranked.</summary>
public class NameTests : ServerTest
{
    /// <summary>
    /// Keys into the table of refusals, constants because attribute arguments must be. A null fault
    /// in a row means that the name must be accepted.
    /// </summary>
    const string Hidden = "hidden", Undrawn = "undrawn", EdgeBlank = "edge";

    /// <summary>
    /// One fault is worded differently on the two paths: registration answers with the account
    /// text, the check of a character's name with the other.
    /// </summary>
    static readonly Dictionary<string, (string Account, string Character)> Refusals = new()
    {
        [Hidden] = ("账号不能全是空格，也不能含有控制字符或看不见的字符", "名字不能含有控制字符或看不见的字符"),
        [Undrawn] = ("账号不能含有无法正常显示的字符", "名字不能含有无法正常显示的字符"),
        [EdgeBlank] = ("账号的开头和结尾不能是空格", "名字的开头和结尾不能是空格"),
    };

    // Each name fits both an account (4 to 10 as stored) and a character (at most 4 as written).
    [Theory]
    [InlineData("a\u3164cd", Hidden)]
    [InlineData("\u115Fabc", Hidden)]
    [InlineData("abc\u1160", Hidden)]
    [InlineData("a\uFFA0cd", Hidden)]
    [InlineData("\u2800\u2800\u2800\u2800", Hidden)]
    [InlineData("a\u17B4cd", Hidden)]
    [InlineData("abc\uFE0F", Hidden)]
    [InlineData("\uFE00\uFE01\uFE02\uFE03", Hidden)]
    [InlineData("a\u034Fcd", Hidden)]
    [InlineData("\uFFFC", Hidden)]
    [InlineData("abc\uFFFD", Hidden)]
    [InlineData("ab\U0001D159", Hidden)]
    [InlineData("ab\U00013441", Hidden)]
    [InlineData("\u0301\u0301\u0301\u0301", Undrawn)]
    [InlineData("\u0301abc", Undrawn)]
    [InlineData("a \u0301c", Undrawn)]
    [InlineData("abc\uE000", Undrawn)]
    [InlineData("abc\u0378", Undrawn)]
    [InlineData("abc\uFDD0", Undrawn)]
    [InlineData("ab\U0010FFFF", Undrawn)]
    [InlineData("abc ", EdgeBlank)]
    [InlineData(" abc", EdgeBlank)]
    [InlineData("岚霄岚\u3000", EdgeBlank)]
    [InlineData("xq\u0307\u0323", null)]
    [InlineData("\u0430lic", null)]
    [InlineData("👍🏽", null)]
    [InlineData("한글이름", null)]
    [InlineData("Zë 岚", null)]
    public void ANameMustDrawEveryCharacterAndNoBlankAtEitherEnd(string name, string? fault)
    {
        // Registered before anyone else, so that only the name itself can cause a refusal. The
        // check of a character's name needs a token, which is why alice signs up next.
        ResAccountRegister registered = Server.Register(name);
        string alice = Server.SignUp("alice");
        string checkedName = Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = name }, alice).Msg ?? "";

        // A refusal must carry its exact text and an acceptance no text at all: the expected pair
        // is (true, null) or (false, the account wording).
        Assert.Equal((fault is null, fault is null ? null : Refusals[fault].Account), (registered.Succeed, registered.ErrMsg));
        Assert.Equal(fault is null ? "" : Refusals[fault].Character, checkedName);
        // A login gets a token exactly when the registration was accepted, so a refused name has
        // left no usable account behind.
        Assert.Equal(fault is null, Server.Login(name).Token is { Length: > 0 });
    }

    /// <summary>
    /// Eight players upload one name, seven of them with a blank, an invisible or an undrawable
    /// character added. All the uploads succeed, since a bad name costs the role its rank and not
    /// its data.
    /// </summary>
    [Fact]
    public void OneNameIsRankedOnceHoweverItIsPadded()
    {
        // Only the first spelling is plain. It also gets the lowest level, 10 against 11 to 17, so
        // a padded name that was ranked would show up above it.
        string[] names = ["岚霄", "岚霄 ", "岚霄\u3000", "岚霄\uFE0F", "岚霄\u3164", "岚霄\u034F", "岚霄\u2800", "岚霄\uE000"];
        for (int player = 0; player < names.Length; player++)
        {
            string token = Server.SignUp($"player{player}");
            Assert.True(Server.Upload(token, new RoleData { RoleUid = player, RoleName = names[player], Level = 10 + player }).Succeed);
        }

        // One row is expected, with level 10: the higher levels under padded names neither appear
        // nor replace the plain name's value.
        Assert.Equal([("岚霄", 10)], Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList.Select(row => (row.Name, row.Val)));
        using Database database = Database.Open(Server.DataDir);
        // Storage keeps each name as uploaded. Players count from 0 and accounts from 1, hence the
        // added one; marshalling and unmarshalling turns what was loaded into a role whose name
        // can be read.
        Assert.Equal(names, names.Select((_, player) => Proto.Unmarshal<RoleData>(Proto.Marshal(new Characters(database, Time).Load(account: player + 1, out bool _)))!.RoleName));
    }

    /// <summary>
    /// The two spellings of é, one character or e followed by U+0301, must count as one for
    /// registering, logging in, checking and ranking, both for new rows and for rows stored
    /// decomposed.
    /// </summary>
    [Fact]
    public void NamesAreComparedComposedAndOldRowsInAnotherFormStillCount()
    {
        Assert.True(Server.Register("José").Succeed);
        Assert.Equal("该账号已被注册", Server.Register("Jose\u0301").ErrMsg);
        Assert.Equal(1, Server.Login("Jose\u0301").AccountId);

        string alice = Server.SignUp("alice", new RoleData { RoleUid = 1, RoleName = "Joé", Level = 5 });
        string bruce = Server.SignUp("bruce");
        Assert.Equal("这个名字已经有人用了", Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = "Joe\u0301" }, bruce).Msg);
        // Level 9 would outrank alice's 5, but the name already belongs to her character, so the
        // ranking below still lists hers alone.
        Server.Upload(bruce, new RoleData { RoleUid = 2, RoleName = "Joe\u0301", Level = 9 });
        Assert.Equal(["Joé"], Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList.Select(row => row.Name));

        // As an account and a character were stored before names were compared composed.
        Server.SignUp("Chloë", new RoleData { RoleUid = 3, RoleName = "Zoë", Level = 7 });
        // The rows are edited with the server stopped, so that it meets the old form when it
        // starts, as it would with an older database.
        Server.Stop();
        using (Database database = Database.Open(Server.DataDir))
        {
            // José, alice and bruce are accounts 1 to 3 and the refused registration took no id,
            // so Chloë is 4.
            database.Execute("UPDATE accounts SET name = $1 WHERE id = 4", "Chloe\u0308");
            database.Execute("UPDATE characters SET name = $1 WHERE account = 4", "Zoe\u0308");
        }
        Server.Start();
        // Either spelling must find the decomposed row. Looking up only the composed form in the
        // stored column would miss it.
        Assert.All([Server.Login("Chloe\u0308"), Server.Login("Chloë")], login => Assert.Equal(4, login.AccountId));
        Assert.Equal("该账号已被注册", Server.Register("Chloë").ErrMsg);
        Assert.Equal("这个名字已经有人用了", Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = "Zoë" }, alice).Msg);
    }

    /// <summary>As a character and, after "ab", as an account: the second is taken, or both are granted and ranked.</summary>
    [Theory]
    [InlineData("张 三丰", "张\u3000三丰", true)]
    [InlineData("张 三丰", "张\u00A0三丰", true)]
    [InlineData("张\u2007三丰", "张\u205F三丰", true)]
    [InlineData("张 三丰", "张\u1680三丰", true)]
    [InlineData("AB", "ＡＢ", true)]
    [InlineData("人大", "\u2F08\u2F24", true)]
    [InlineData("\U00016D68", "\U00016D67\U00016D67", true)]
    [InlineData("Ab", "ab", false)]
    public void NamesThatReadAsOneAreOne(string first, string second, bool alike)
    {
        // The prefix brings two-unit names such as "AB" up to the four units an account needs,
        // without changing whether the two names read alike.
        Assert.True(Server.Register("ab" + first).Succeed);
        Assert.Equal(alike ? "该账号已被注册" : "", Server.Register("ab" + second).ErrMsg ?? "");
        // When the names are alike, the second spelling logs in to the first account, 1. Otherwise
        // it has an account of its own, 2, as "abAb" and "abab" do: case is kept apart.
        Assert.Equal(alike ? 1 : 2, Server.Login("ab" + second).AccountId);

        Server.SignUp("alice", new RoleData { RoleUid = 1, RoleName = first, Level = 5 });
        string bruce = Server.SignUp("bruce");
        Assert.Equal(alike ? "这个名字已经有人用了" : "", Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = second }, bruce).Msg ?? "");
        // The upload succeeds even when the name is taken; only the count of ranked rows tells the
        // two outcomes apart.
        Assert.True(Server.Upload(bruce, new RoleData { RoleUid = 2, RoleName = second, Level = 9 }).Succeed);
        Assert.Equal(alike ? 1 : 2, Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList.Count);
    }

    /// <summary>
    /// The checks take categories from the runtime and forms from our tables: both must be of one Unicode version. A
    /// letter first assigned in that version is known to the runtime, and one first assigned in the next is not.
    /// </summary>
    [Fact]
    public void TheRuntimesCharacterDataIsOfTheTablesVersion()
    {
        // The three assertions belong together: the first pins the tables' version, the second
        // fails on a runtime with older data and the third on one with newer data. When the tables
        // are regenerated, the version and both code points have to move with them.
        Assert.Equal("16.0.0", Names.UnicodeVersion);
        Assert.Equal(UnicodeCategory.OtherLetter, CharUnicodeInfo.GetUnicodeCategory(0x16D68));
        Assert.True(CharUnicodeInfo.GetUnicodeCategory(0x323B0) == UnicodeCategory.OtherNotAssigned,
            "The runtime knows characters of a newer Unicode than the names' tables: run tools/Generators/Unicode on that version.");
    }

    /// <summary>
    /// Two accounts and two ranked characters stored before their names read as one: each account keeps its password,
    /// under either spelling, and one character stays ranked, the older account's.
    /// </summary>
    [Fact]
    public void OldRowsThatNowReadAsOneKeepTheirPasswordsAndOneIsRanked()
    {
        // Two names that read alike can't both be registered, so the accounts start with different
        // prefixes and the SQL below makes them collide. The characters likewise start as two
        // distinct names.
        Assert.True(Server.Register("ab张 三丰", "first1").Succeed);
        Assert.True(Server.Register("cd张 三丰", "second2").Succeed);
        Server.Upload(Server.Login("ab张 三丰", "first1").Token!, new RoleData { RoleUid = 1, RoleName = "张 三丰", Level = 5 });
        Server.Upload(Server.Login("cd张 三丰", "second2").Token!, new RoleData { RoleUid = 2, RoleName = "张三丰", Level = 9 });
        Server.Stop();
        using (Database database = Database.Open(Server.DataDir))
        {
            database.Execute("UPDATE accounts SET name = $1 WHERE id = 2", "ab张\u3000三丰");
            database.Execute("UPDATE characters SET name = $1 WHERE account = 2", "张\u3000三丰");
        }
        Server.Start();

        // Both accounts answer to either spelling and the password decides between them: first1
        // gives 1 and second2 gives 2, whichever blank is typed. A password that fits neither
        // gives 0.
        Assert.Equal([1, 2, 2, 1, 0], new[] { ("ab张 三丰", "first1"), ("ab张\u3000三丰", "second2"), ("ab张 三丰", "second2"), ("ab张\u3000三丰", "first1"), ("ab张\u2007三丰", "wrong1") }
            .Select(login => Server.Login(login.Item1, login.Item2).AccountId));
        Assert.Equal("该账号已被注册", Server.Register("ab张\u2007三丰").ErrMsg);
        // Account 1 is ranked with level 5 although account 2 has 9, so age settles the collision
        // and not the level.
        Assert.Equal([(1L, "张 三丰")], Server.Ask<ResRankList>(Url.RankList, new ReqRankList { Tp = RankType.Level }).RankBeanList.Select(row => (row.RoleId, row.Name)));
    }

    /// <summary>An account's name is of 4 to 10 UTF-16 units, a character's of at most 4 as the game gives it, counted
    /// as written and as stored; a longer one costs nothing else.</summary>
    [Theory]
    [InlineData("e\u0301e\u0301", "账号须为4到10个字符", "")]
    [InlineData("\u337F", "", "")]
    [InlineData("岚霄岚霄岚", "", "名字太长了")]
    [InlineData("\uFDFA", "账号须为4到10个字符", "名字太长了")]
    [InlineData("岚霄岚霄岚霄岚霄岚霄岚", "账号须为4到10个字符", "名字太长了")]
    public void ANameIsCountedAsStored(string name, string accountRefusal, string characterRefusal)
    {
        string alice = Server.SignUp("alice");

        Assert.Equal(accountRefusal, Server.Register(name).ErrMsg ?? "");
        Assert.Equal(characterRefusal, Server.Ask<ResCheckNameUsed>(Url.CheckNameUsed, new ReqCheckNameUsed { Name = name }, alice).Msg ?? "");
    }

    /// <summary>A name of thousands of marks in a login is refused before its address is charged or it is read further.</summary>
    [Fact]
    public void ALoginUnderANameLongerThanAnyAccountsCostsTheAddressNothing()
    {
        // One letter and 700 times three marks make 2101 units, far beyond the 10 an account may
        // have.
        string marks = "a" + string.Concat(Enumerable.Repeat("\u0301\u0316\u0323", 700));
        // Four tries an address, and a refill of an hour that the simulated clock doesn't reach
        // here. This server isn't the fixture's, so its errors are checked at the end of the test.
        using var server = new TestServer(Time, attempts: new() { PerAddress = 4, AddressRefill = TimeSpan.FromHours(1) });
        server.Register("alice");

        // Six logins against an allowance of four: if they were charged, the later ones would get
        // the gate's refusal instead of this answer, and alice's login from the same address would
        // fail too.
        Assert.All(Enumerable.Range(0, 6).Select(_ => server.Login(marks)), login => Assert.Equal("账号或密码不正确", login.ErrMsg));
        Assert.NotEmpty(server.Login("alice").Token!);
        Assert.Equal("账号须为4到10个字符", server.Register(marks).ErrMsg);
        Assert.Empty(server.Errors);
    }

    /// <summary>
    /// The rows cover the parts of normalising. Marks are reordered before composing, so a, dot
    /// above, dot below becomes U+1EA1 and a dot above. U+0958 stays in two parts, as Unicode
    /// excludes it from composition. Blanks become plain spaces one for one, without trimming or
    /// merging, and U+1680 needs that rule because it has no compatibility mapping.
    /// </summary>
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
    [InlineData("\U00016D67\U00016D67", "\U00016D68")]
    [InlineData("ＡＢｃ１", "ABc1")]
    [InlineData("\u2F08\u2F24", "人大")]
    [InlineData("\uFB01\u00B2\u337F", "fi2株式会社")]
    [InlineData("张\u3000三\u00A0丰\u2007\u205F\u1680\u202F", "张 三 丰    ")]
    [InlineData("Abcd", "Abcd")]
    [InlineData("侠客", "侠客")]
    public void TheStoredFormIsCompatibilityComposedWithPlainBlanks(string name, string stored) => Assert.Equal(stored, Names.Normal(name));

    /// <summary>
    /// U+0323 and U+0316 share a combining class that sorts before that of U+0301. The 60 marks
    /// must therefore come out as 20 pairs in their first order, then 20 acutes. A run this long
    /// also shows up an unstable sort, which would mix the pairs.
    /// </summary>
    [Fact]
    public void LongRunsOfMarksArePutInOrderOfTheirClassesKeepingEqualOnesInTurn()
    {
        string pairs = string.Concat(Enumerable.Repeat("\u0323\u0316", 20));
        Assert.Equal("q" + pairs + new string('\u0301', 20) + "z", Names.Normal("q" + string.Concat(Enumerable.Repeat("\u0301\u0323\u0316", 20)) + "z"));
    }
}
