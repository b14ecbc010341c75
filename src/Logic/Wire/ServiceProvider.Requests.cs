namespace Lanxiao.Logic.Wire;

public static partial class ServiceProvider
{
    /// <summary>What the player is told when an upload fails.</summary>
    public static string SyncFailure(string error) => "存档同步失败: " + error;

    /// <summary>As <see cref="SyncFailure"/>, when no further upload will follow.</summary>
    public static string SyncWarning(string error) => SyncFailure(error) + "\n请不要更换新设备登陆该账号，否则将导致回档或数据异常";

    /// <summary>
    /// Uploads the record as it is now. Without a login token nothing is sent and neither action runs;
    /// nor does either when the server refuses with a message, which the player is shown.
    /// </summary>
    public static void UploadUserData(Data.RoleData roledata, Action? succeed, Action<string>? error, bool needLoading = false)
    {
        if (loginToken == "")
        {
            return;
        }
        Send<ReqUploadPlayerData, ResUploadPlayerData>(
            Url.UploadPlayerData,
            request => (request.Token, request.ZipPlayerData) = (loginToken, [.. Compress.CompressData(Proto.Marshal(roledata))]),
            Answered,
            unreadable: Unconfirmed,
            failed: error,
            needLoading);

        void Answered(ResUploadPlayerData? answer)
        {
            if (answer is { Succeed: true })
            {
                succeed?.Invoke();
            }
            else if (answer is { ErrorMsg: { Length: > 0 } refusal })
            {
                ExtentOfTips.Alert(refusal, answer.ClearLocal || answer.BanLogin ? ResetAndQuit : null);
            }
            else
            {
                Unconfirmed("The upload was neither confirmed nor refused with a reason.");
            }
        }

        void Unconfirmed(string reason)
        {
            EngineLog.Error(reason);
            error?.Invoke(ConnectionFailed);
        }
    }

    /// <summary>Asks the server's clock, in Unix seconds. On any failure <paramref name="call"/> never runs.</summary>
    public static void GetNowSec(Action<long>? call, bool needLoading = false) => GetNowSec(call, FlyFailure, needLoading);

    /// <summary>As the other form, but the player is told nothing: exactly one of the two actions runs.</summary>
    /// <param name="failed">Gets the reason, worded for the log.</param>
    public static void GetNowSec(Action<long>? call, Action<string> failed, bool needLoading = false)
    {
        Send<ReqServerTimeNow, ResServerTimeNow>(Url.ServerTimeNow, null, Answered, unreadable: failed, failed, needLoading);

        void Answered(ResServerTimeNow? answer)
        {
            if (answer is null)
            {
                failed(EmptyAnswer(Url.ServerTimeNow));
            }
            else if (answer.Sec <= 0 || answer.Sec > DateTimeOffset.MaxValue.AddYears(-1).ToUnixTimeSeconds())
            {
                failed($"The server's time, {answer.Sec}, is no date.");
            }
            else
            {
                UtilsExtend.HearServerTime(answer.Sec);
                call?.Invoke(answer.Sec);
            }
        }
    }

    /// <summary>Runs <paramref name="act"/> on the server's time: at once where the one clock holds it, otherwise once the server has told it.</summary>
    public static void OnServerTime(Action act)
    {
        if (UtilsExtend.TimeKnown)
        {
            act();
        }
        else
        {
            GetNowSec(_ => act());
        }
    }

    /// <summary>The heartbeat.</summary>
    public static void PlayerOnline() => SendDataToServer<ReqOnlineState, ResOnlineState>(Url.OnlineState, null, loading: false);

    /// <summary>Redeems a code; a refusal is shown to the player and does not reach <paramref name="call"/>.</summary>
    public static void GetGiftCode(string code, Action<ResGiftCodeReward> call) => Ask<ReqGiftCodeReward, ResGiftCodeReward>(
        Url.GiftCodeReward,
        request => request.Code = code,
        answer =>
        {
            if (!string.IsNullOrEmpty(answer.Msg))
            {
                ExtentOfTips.Alert(answer.Msg);
                return;
            }
            call(answer);
        });

    public static void CheckAdWatched(Action<bool>? isWatched) =>
        Ask<ReqCheckAdWatched, ResCheckAdWatched>(Url.CheckAdWatched, null, answer => isWatched?.Invoke(answer.Watched));

    /// <summary>Asks whether a character may take a name; <paramref name="refused"/> gets the server's reason when not.</summary>
    public static void CheckName(string name, Action free, Action<string> refused) => Ask<ReqCheckNameUsed, ResCheckNameUsed>(
        Url.CheckNameUsed,
        request => request.Name = name,
        answer =>
        {
            if (!string.IsNullOrEmpty(answer.Msg))
            {
                refused(answer.Msg);
                return;
            }
            free();
        });

    /// <summary>Fetches the server's notice and shows it.</summary>
    public static void ShowNotice() => Ask<ReqServerNotice, ResServerNotice>(Url.ServerNotice, null, answer => ExtentOfTips.Alert(answer.Notice ?? ""));

    static void ResetAndQuit()
    {
        DataBase.ClearData(Config_Extend.GetConfigById<MenPai>(1)!, "");
        App.Current.Quit();
    }
}
