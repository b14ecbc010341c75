using Lanxiao.Logic.Ui;

namespace Lanxiao.Server.Game;

/// <summary>Gift codes and watched advertisements.</summary>
sealed class Rewards
{
    const long SecondsADay = 86_400;

    readonly Database database;
    readonly ServerConfig config;
    readonly TimeProvider time;

    public Rewards(Database database, ServerConfig config, TimeProvider time)
    {
        (this.database, this.config, this.time) = (database, config, time);
        // A table of its own, so that the accounts and their rows stay as they were.
        database.Execute("""
            CREATE TABLE IF NOT EXISTS ads_today (
                account INTEGER NOT NULL REFERENCES accounts,
                kind TEXT NOT NULL,
                day INTEGER NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (account, kind));
            """);
    }

    /// <summary>An unknown code is answered with the id 0 and no message, which the client words itself.</summary>
    public ResGiftCodeReward Redeem(int? account, string code) => config.FindGift(code) switch
    {
        null => new() { Msg = "" },
        { OncePerAccount: true } when account is null => new() { Msg = "服务器无法识别本机的登录信息，不能领取这个礼包" },
        { OncePerAccount: true } gift when !TryClaim(account.Value, gift) => new() { Msg = "这个账号已经领取过同类礼包了" },
        var gift => new() { Msg = "", Uid = gift.Id, Reward = [.. gift.Rewards] },
    };

    /// <summary>
    /// Every kind of advertisement counts alike, each up to what two days allow of it in a day of the server's: the
    /// game's days begin at the player's midnight, so that one day of the server's meets two of the player's. A report
    /// of a kind that the game does not show counts nothing.
    /// </summary>
    public ResWatchAdCallBack CountAd(int? account, string kind)
    {
        if (account is not null && AdsADay.ByKind.TryGetValue(kind, out int allowed))
        {
            long day = time.GetUtcNow().ToUnixTimeSeconds() / SecondsADay;
            database.Exclusively(() => database.Execute(
                """
                INSERT INTO ads_today (account, kind, day, count) VALUES ($1, $2, $3, 1)
                ON CONFLICT (account, kind) DO UPDATE SET count = CASE WHEN day = excluded.day THEN count + 1 ELSE 1 END, day = excluded.day
                WHERE day <> excluded.day OR count < $4
                """,
                account, kind, day, 2 * allowed) == 1
                && database.Execute("UPDATE accounts SET ads_watched = ads_watched + 1 WHERE id = $1", account) == 1);
        }
        return new ResWatchAdCallBack();
    }

    public ResCheckAdWatched CheckAdWatched(int? account) =>
        new() { Watched = database.Any("SELECT 1 FROM accounts WHERE id = $1 AND ads_watched > 0", account) };

    bool TryClaim(int account, Gift gift) =>
        database.Execute("INSERT INTO redeemed_gifts (account, gift) VALUES ($1, $2) ON CONFLICT DO NOTHING", account, gift.Id) == 1;
}
