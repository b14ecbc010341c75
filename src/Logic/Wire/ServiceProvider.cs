using System.Collections;
using Lanxiao.Engine.Net;

namespace Lanxiao.Logic.Wire;

/// <summary>
/// The client of the game-request server. A request is one form post, never queued or retried;
/// its answer is handed over on the main thread at a later frame.
/// </summary>
public static partial class ServiceProvider
{
    public const string ConnectionFailed = "服务器链接失败，请稍后重试";

    const string TokenName = "deviceTokenUser";
    const float MaskSeconds = 10;

    /// <summary>The server's host and port.</summary>
    public static string origin => App.Current.Settings.GameServer;

    /// <summary>The account id of this run's last login; 0 without one.</summary>
    public static int uidTmp { get; set; }

    /// <summary>Kept in the credential store; empty before the first login.</summary>
    public static string loginToken
    {
        get => PlayerCache.RestoreSecret(TokenName);
        set => PlayerCache.StoreSecret(TokenName, value);
    }

    /// <summary>Sends a request. A failed transfer or an unreadable answer flies a message and never reaches <paramref name="res"/>.</summary>
    /// <param name="req">Fills the request record; without it none is sent.</param>
    /// <param name="res">Gets the answer, or null when it is empty.</param>
    /// <param name="loading">Covers the screen until the request has ended.</param>
    public static void SendDataToServer<T1, T2>(Url httpId, Action<T1>? req, Action<T2?>? res, bool loading)
        where T1 : class, ISerializable, new()
        where T2 : class, ISerializable, new() =>
        Send(httpId, req, res, unreadable: FlyFailure, failed: FlyFailure, loading);

    /// <summary>Sends a request that carries no record.</summary>
    public static void SendDataToServer<T1, T2>(Url httpId, Action<T2?>? res, bool loading)
        where T1 : class, ISerializable, new()
        where T2 : class, ISerializable, new() =>
        SendDataToServer<T1, T2>(httpId, null, res, loading);

    /// <summary>Sends a request whose caller needs an answer: an empty one counts as a failure.</summary>
    public static void Ask<T1, T2>(Url httpId, Action<T1>? req, Action<T2> res, bool loading = true)
        where T1 : class, ISerializable, new()
        where T2 : class, ISerializable, new() =>
        SendDataToServer<T1, T2>(
            httpId,
            req,
            answer =>
            {
                if (answer is null)
                {
                    FlyFailure(EmptyAnswer(httpId));
                    return;
                }
                res(answer);
            },
            loading);

    /// <summary>Posts a form to a path of the server and hands back the raw text.</summary>
    public static void UrlRequest(string url, Action<WebForm> postData, Action<string>? returnCall, Action<string>? errorCall) =>
        UIManager.instance.StartTask(PostRequest(url, postData, returnCall, errorCall, needLoading: false));

    /// <summary>The task of one post; its loading mask, if any, opens now and ends before either callback runs.</summary>
    public static IEnumerator PostRequest(
        string url, Action<WebForm> dataField, Action<string>? returnCall, Action<string>? errorCall, bool needLoading)
    {
        TipsNode? mask = needLoading ? TipsManager.GetInstance().Loading("请求数据中...", MaskSeconds) : null;
        return UtilsExtend.PostRequest($"http://{origin}/{url}", dataField, AfterMask(returnCall), AfterMask(errorCall));

        Action<string> AfterMask(Action<string>? call) => text =>
        {
            mask?.EndMask();
            call?.Invoke(text);
        };
    }

    /// <summary>Logs why a request came to nothing, and tells the player.</summary>
    public static void FlyFailure(string error)
    {
        EngineLog.Error(error);
        ExtentOfTips.Fly(ConnectionFailed);
    }

    static string EmptyAnswer(Url httpId) => $"The answer to {httpId} is empty.";

    static void Send<T1, T2>(Url httpId, Action<T1>? req, Action<T2?>? res, Action<string> unreadable, Action<string>? failed, bool loading)
        where T1 : class, ISerializable, new()
        where T2 : class, ISerializable, new()
    {
        UIManager.instance.StartTask(PostRequest($"gameRequest/{(int)httpId}", Fill, Decode, failed, loading));

        void Fill(WebForm form)
        {
            if (req is not null)
            {
                var request = new T1();
                req(request);
                form.Add("data", Proto.Marshal(request).ToBase64());
            }
            form.Add("device", App.Current.Device.Id);
            form.Add("version", UtilsExtend.FindDigit(App.Current.Settings.Version));
            form.Add("token", loginToken);
        }

        void Decode(string body)
        {
            T2? answer;
            try
            {
                answer = body == "" ? null : Proto.Unmarshal<T2>(body.Base64ToBytes());
            }
            catch (Exception error) when (error is FormatException or InvalidDataException)
            {
                unreadable($"The answer to {httpId} cannot be read: {error.Message}");
                return;
            }
            res?.Invoke(answer);
        }
    }
}
