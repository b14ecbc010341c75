namespace Lanxiao.Server.Game;

/// <summary>Gift codes and watched advertisements.</summary>
sealed class Rewards(Database database, ServerConfig config)
{
    /// <summary>An unknown code is answered with the id 0 and no message, which the client words itself.</summary>
    public ResGiftCodeReward Redeem(int? account, string code) => config.FindGift(code) switch
    {
        null => new() { Msg = "" },
        { OncePerAccount: true } when account is null => new() { Msg = "服务器无法识别本机的登录信息，不能领取这个礼包" },
        { OncePerAccount: true } gift when !TryClaim(account.Value, gift) => new() { Msg = "这个账号已经领取过同类礼包了" },
        var gift => new() { Msg = "", Uid = gift.Id, Reward = [.. gift.Rewards] },
    };

    /// <summary>Every kind of advertisement counts alike; a report that names none counts nothing.</summary>
    public ResWatchAdCallBack CountAd(int? account, string kind)
    {
        if (kind != "")
        {
            database.Execute("UPDATE accounts SET ads_watched = ads_watched + 1 WHERE id = $1", account);
        }
        return new ResWatchAdCallBack();
    }

    public ResCheckAdWatched CheckAdWatched(int? account) =>
        new() { Watched = database.Any("SELECT 1 FROM accounts WHERE id = $1 AND ads_watched > 0", account) };

    bool TryClaim(int account, Gift gift) =>
        database.Execute("INSERT INTO redeemed_gifts (account, gift) VALUES ($1, $2) ON CONFLICT DO NOTHING", account, gift.Id) == 1;
}
