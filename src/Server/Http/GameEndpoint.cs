using System.Collections.Concurrent;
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

    /// <summary>A malformed upload no longer than this is read off after its refusal, so that its connection serves on.</summary>
    const int LongestMalformedReadOff = 64 << 10;

    /// <summary>
    /// The forms of saves as large as play makes them: a late character with a year of battle in its bag zips to well
    /// under this. Larger forms, or forms of no stated length, are read in a lane of their own.
    /// </summary>
    const int MostCommonUploadBytes = 1 << 20;

    /// <summary>
    /// Uploads read at once, of common and of large forms; only a sender with a token gets so far. The others wait
    /// without a thread, for at most <see cref="UploadWait"/>, and are then told that the server is busy. Memory is so
    /// bounded by 32 common and 2 large forms, whatever the number of connections.
    /// </summary>
    const int CommonUploadsAtOnce = 32, LargeUploadsAtOnce = 2;

    static readonly TimeSpan UploadWait = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Besides its packed save, what a login answer holds while it is sent: the chunks of <see cref="AnswerText"/>, the
    /// window and buffer of the unpacking, and what the server buffers ahead of a reader who is slow.
    /// </summary>
    const int AnswerBuffers = 168 << 10;

    const string LoginBusy = "服务器正忙，请稍后再登录。";

    /// <summary>Longer than any id that a device gives, shorter than what would weigh on the index of devices.</summary>
    const int LongestDeviceId = 128;

    readonly TimeProvider time;
    readonly TimeSpan uploadHold;
    readonly Action? onUnpack;
    readonly string notice;
    readonly Accounts accounts;
    readonly Characters characters;
    readonly Leaderboards leaderboards;
    readonly Rewards rewards;
    readonly PasswordGate gate;
    readonly SemaphoreSlim commonUploads = new(CommonUploadsAtOnce), largeUploads = new(LargeUploadsAtOnce);

    /// <summary>Each account uploads one save at a time, so that one token cannot take every place.</summary>
    readonly ConcurrentDictionary<int, bool> uploading = new();

    /// <summary>The login answer that is being sent to each account, to be cut off by a newer login.</summary>
    readonly ConcurrentDictionary<int, CancellationTokenSource> answering = new();

    /// <summary>What the login answers being sent may hold yet, in bytes.</summary>
    long answerRoom;

    /// <summary>Unpacking a save of up to <see cref="SaveBounds.MostUnpackedBytes"/> takes a core for a moment.</summary>
    readonly SemaphoreSlim unpacking = new(Math.Max(1, Environment.ProcessorCount / 2));

    public GameEndpoint(ServerOptions options, ServerConfig config, Database database)
    {
        (time, uploadHold, onUnpack, notice, answerRoom) = (options.Time, options.UploadHold, options.OnUnpack, config.Notice, options.AnswerRoom);
        characters = new Characters(database, time);
        characters.UnrankLookAlikes();
        gate = new PasswordGate(options.Attempts, time);
        accounts = new Accounts(database, characters, options.PasswordIterations, gate, SecretKey.Load(options.DataDir, KnownPlaces.KeyFile));
        leaderboards = new Leaderboards(database);
        rewards = new Rewards(database, config, time);
    }

    public async Task AnswerAsync(HttpContext context)
    {
        Url url = RequestAt(context.Request.Path) ?? throw Refusal.NotFound();
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            throw Refusal.WrongMethod();
        }
        if (url == Url.UploadPlayerData)
        {
            ResUploadPlayerData uploaded;
            try
            {
                uploaded = await UploadAsync(context);
            }
            catch (BadHttpRequestException refusal) when (refusal.StatusCode == StatusCodes.Status400BadRequest
                && context.Request.ContentLength is null or > LongestMalformedReadOff)
            {
                // No game sends a malformed upload: a long one's connection ends with the refusal, so that the rest of
                // its form, up to its whole length, keeps nothing waiting. A save too large for the server is told so.
                context.Response.OnCompleted(() =>
                {
                    context.Abort();
                    return Task.CompletedTask;
                });
                throw;
            }
            await AnswerText.WriteAsync(context.Response, uploaded, context.RequestAborted);
            return;
        }
        GameForm form = await GameForm.ReadAsync(context, MostFormBytes);
        if (url == Url.LoginToGame)
        {
            await LogInAsync(form.Record<ReqLoginToGame>(), context);
            return;
        }
        ISerializable answer = url == Url.AccountRegister ? await RegisterAsync(form.Record<ReqAccountRegister>(), context) : Answer(url, form);
        await AnswerText.WriteAsync(context.Response, answer, context.RequestAborted);
    }

    public void Dispose()
    {
        gate.Dispose();
        commonUploads.Dispose();
        largeUploads.Dispose();
        unpacking.Dispose();
    }

    static Url? RequestAt(PathString path) => path.Value?.Split('/') is ["", "gameRequest", var digits]
        && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && Enum.IsDefined((Url)number)
        ? (Url)number
        : null;

    ISerializable Answer(Url url, GameForm form)
    {
        int? Caller() => accounts.Identify(form.Token);

        return url switch
        {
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

    /// <summary>A stranger is answered from the first bytes of the form, and the rest of it is never held.</summary>
    async Task<ResUploadPlayerData> UploadAsync(HttpContext context)
    {
        UploadForm form = await UploadForm.OpenAsync(context, MostUploadBytes);
        if (accounts.Identify(form.Token ?? "") is not { } account)
        {
            return Characters.Unknown;
        }
        if (!uploading.TryAdd(account, true))
        {
            return Characters.Busy;
        }
        SemaphoreSlim lane = context.Request.ContentLength <= MostCommonUploadBytes ? commonUploads : largeUploads;
        try
        {
            if (!await lane.WaitAsync(UploadWait, context.RequestAborted))
            {
                return Characters.Busy;
            }
            try
            {
                using var deadline = new CancellationTokenSource(uploadHold);
                using CancellationTokenRegistration cut = deadline.Token.Register(context.Abort);
                byte[] zipped = [.. (await form.ReadRecordAsync<ReqUploadPlayerData>()).ZipPlayerData];
                await unpacking.WaitAsync(context.RequestAborted);
                try
                {
                    onUnpack?.Invoke();
                    return characters.Store(account, zipped);
                }
                finally
                {
                    unpacking.Release();
                }
            }
            finally
            {
                lane.Release();
            }
        }
        finally
        {
            uploading.TryRemove(account, out _);
        }
    }

    /// <summary>
    /// A login answer that carries a save is sent only while the answers in flight have room for what it holds, and a
    /// reader below the least rate of the server is cut off, so that answers read slowly cannot pile up. An account's
    /// newer login cuts off the answer still going to the older, which no game waits for any longer: a player whose
    /// laptop slept in the middle of one logs in again at once, and one account holds one answer at a time.
    /// </summary>
    async Task LogInAsync(ReqLoginToGame request, HttpContext context)
    {
        ResLoginToGame answer = await accounts.LoginAsync(request, context.Connection.RemoteIpAddress, context.RequestAborted);
        if (answer.Data is not VerbatimRole role)
        {
            await AnswerText.WriteAsync(context.Response, answer, context.RequestAborted);
            return;
        }
        using var sending = new CancellationTokenSource();
        using CancellationTokenRegistration cut = sending.Token.Register(context.Abort);
        answering.AddOrUpdate(answer.AccountId, sending, (_, older) =>
        {
            CutOff(older);
            return sending;
        });
        long held = role.PackedBytes + AnswerBuffers;
        try
        {
            if (Interlocked.Add(ref answerRoom, -held) < 0)
            {
                await AnswerText.WriteAsync(context.Response, new ResLoginToGame { ErrMsg = LoginBusy }, context.RequestAborted);
                return;
            }
            await AnswerText.WriteAsync(context.Response, answer, context.RequestAborted);
        }
        finally
        {
            Interlocked.Add(ref answerRoom, held);
            answering.TryRemove(KeyValuePair.Create(answer.AccountId, sending));
        }
    }

    static void CutOff(CancellationTokenSource answer)
    {
        try
        {
            answer.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // That answer has ended meanwhile.
        }
    }

    /// <summary>The device id is stored and indexed with the account.</summary>
    Task<ResAccountRegister> RegisterAsync(ReqAccountRegister request, HttpContext context) =>
        request.DeviceId?.Length > LongestDeviceId
            ? Task.FromResult(new ResAccountRegister { ErrMsg = "本机的设备标识无法识别，不能注册", Succeed = false })
            : accounts.RegisterAsync(request, context.Connection.RemoteIpAddress, context.RequestAborted);
}
