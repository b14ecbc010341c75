/*
 * Exercises the server's configuration from a player's side: the tests redeem gift codes or fetch
 * the notice through Server.Ask, then start the server again to see what lasts. The first test
 * runs on the example configuration, while the others overwrite ConfigFile, each rewrite being
 * followed by a fresh start.
 */
using Data;
using Lanxiao.Logic.Wire;
using Lanxiao.Server;

namespace Lanxiao.Tests.Server;

public class ConfigTests : ServerTest
{
    string ConfigFile => Path.Combine(Server.DataDir, ServerConfig.FileName);

    ResGiftCodeReward Redeem(string token, string code) =>
        Server.Ask<ResGiftCodeReward>(Url.GiftCodeReward, new ReqGiftCodeReward { Code = code }, token);

    [Fact]
    public void TheExampleHasACommonGiftAndOneForOnceAnAccount()
    {
        (string alice, string bruce) = (Server.SignUp("alice"), Server.SignUp("bruce"));

        // Alice gets the common gift twice, so it is not limited to once an account, and blanks
        // around the code or its case make no difference.
        Assert.All(["LANXIAO", " lanxiao "], code => Assert.Equal(["3000#10000", "3001#100"], Redeem(alice, code).Reward));
        Assert.Equal(2, Redeem(alice, "JIANGHU").Uid);
        Restart();
        // JIANGHU and XIAKE open the same gift 2, so alice's one redemption uses up both, even
        // across the restart.
        Assert.All([Redeem(alice, "JIANGHU"), Redeem(alice, "XIAKE"), Redeem("unknown", "XIAKE")], refused =>
        {
            Assert.NotEmpty(refused.Msg!);
            Assert.Empty(refused.Reward);
        });
        Assert.Equal(2, Redeem(bruce, "XIAKE").Uid);
        Assert.True(Redeem(alice, "nonsense") is { Uid: 0, Msg: null });
    }

    [Fact]
    public void TheOperatorsNoticeReplacesTheExample()
    {
        Assert.Contains("LANXIAO", Server.Ask<ResServerNotice>(Url.ServerNotice).Notice);
        File.WriteAllText(ConfigFile, """{ "notice": "今晚维护", "gifts": [] }""");
        Restart();
        Assert.Equal("今晚维护", Server.Ask<ResServerNotice>(Url.ServerNotice).Notice);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{ "id": 1 }""")]
    [InlineData("""{ "id": 0, "codes": ["A"], "oncePerAccount": true, "rewards": [] }""")]
    [InlineData("""{ "id": 1, "codes": ["A", "a"], "oncePerAccount": true, "rewards": [] }""")]
    [InlineData("""{ "id": 1, "codes": ["A"], "oncePerAccount": true, "rewards": ["3000#-5"] }""")]
    public void AFaultyGiftStopsTheStartAndTheFileIsNamed(string gift)
    {
        Server.Stop();
        // With $$ only {{gift}} is filled in; the single braces belong to the JSON.
        File.WriteAllText(ConfigFile, $$"""{ "notice": "", "gifts": [{{gift}}] }""");
        Assert.Contains(ConfigFile, Assert.Throws<StartupException>(Server.Start).Message);
    }
}
