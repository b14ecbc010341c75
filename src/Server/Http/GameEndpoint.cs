using System.Globalization;
using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Wire;
using Lanxiao.Server.Game;
using Microsoft.AspNetCore.Http;

namespace Lanxiao.Server.Http;

/// <summary>Answers a form posted to "/gameRequest/N" with the Base64 text of the answer record.</summary>
sealed class GameEndpoint : IDisposable
{
    /// <summary>A save of 100,000 equipment pieces makes a form of about 3 MB.</summary>
    public const int MostUploadBytes = 16 << 20;

    public const int MostFormBytes = 64 << 10;

    readonly TimeProvider time;
    readonly string notice;
    readonly Accounts accounts;
    readonly Characters characters;
    readonly Leaderboards leaderboards;
    readonly Rewards rewards;
    readonly PasswordGate gate;

    public GameEndpoint(ServerOptions options, ServerConfig config, Database database)
    {
        (time, notice) = (options.Time, config.Notice);
        characters = new Characters(database, time);
        characters.UnrankLookAlikes();
        gate = new PasswordGate(options.Attempts);
        accounts = new Accounts(database, characters, options.PasswordIterations, gate);
        leaderboards = new Leaderboards(database);
        rewards = new Rewards(database, config);
    }

    public async Task AnswerAsync(HttpContext context)
    {
        Url url = RequestAt(context.Request.Path) ?? throw Refusal.NotFound();
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            throw Refusal.WrongMethod();
        }
        GameForm form = await GameForm.ReadAsync(context, url == Url.UploadPlayerData ? MostUploadBytes : MostFormBytes);
        ISerializable answer = url switch
        {
            Url.AccountRegister => await accounts.RegisterAsync(form.Record<ReqAccountRegister>(), context.Connection.RemoteIpAddress, context.RequestAborted),
            Url.LoginToGame => await accounts.LoginAsync(form.Record<ReqLoginToGame>(), context.Connection.RemoteIpAddress, context.RequestAborted),
            _ => Answer(url, form),
        };
        await AnswerText.WriteAsync(context.Response, answer, context.RequestAborted);
    }

    public void Dispose() => gate.Dispose();

    static Url? RequestAt(PathString path) => path.Value?.Split('/') is ["", "gameRequest", var digits]
        && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && Enum.IsDefined((Url)number)
        ? (Url)number
        : null;

    ISerializable Answer(Url url, GameForm form)
    {
        int? Caller() => accounts.Identify(form.Token);

        return url switch
        {
            Url.UploadPlayerData => Upload(form.Record<ReqUploadPlayerData>()),
            Url.ServerNotice => new ResServerNotice { Notice = notice },
            Url.CheckAdWatched => rewards.CheckAdWatched(Caller()),
            Url.ServerTimeNow => new ResServerTimeNow { Sec = time.GetUtcNow().ToUnixTimeSeconds() },
            Url.GiftCodeReward => rewards.Redeem(Caller(), form.Record<ReqGiftCodeReward>().Code ?? ""),
            Url.RankList => leaderboards.List(form.Record<ReqRankList>().Tp) ?? throw Refusal.Malformed(),
            Url.OnlineState => new ResOnlineState(),
            Url.CheckNameUsed => characters.CheckName(Caller(), form.Record<ReqCheckNameUsed>().Name ?? ""),
            Url.UploadIllegal => leaderboards.Report(Caller(), form.Record<ReqUploadIllegal>().Name ?? ""),
            Url.FindUserAccount => accounts.FindByDevice(form.Device),
            Url.WatchAdCallBack => rewards.CountAd(Caller(), form.Record<ReqWatchAdCallBack>().Type ?? ""),
            _ => throw Refusal.NotFound(),
        };
    }

    ResUploadPlayerData Upload(ReqUploadPlayerData request) =>
        characters.Store(accounts.Identify(request.Token ?? ""), [.. request.ZipPlayerData]);
}
