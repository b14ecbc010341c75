/*
 * Decides at registration how a lost channel is handled. Ask puts a question that leads to
 * ReconnectNow or to quitting, while Wait reconnects after a delay. Both paths hand the caller's
 * callback to Reconnect.
 */
namespace Lanxiao.Logic.Extensions;

public static partial class Extend
{
    const float ReconnectDelaySeconds = 5;

    /// <summary>Has a lost message channel reconnect: after a question, or by itself after a short wait.</summary>
    public static void RegisterErrorMsg(this SocketTcp net, Action? reconnectCall, bool needConfirm)
    {
        // Shared by Ask and ReconnectNow, one flag per registration; it keeps repeated disconnects
        // from stacking questions while one is open.
        bool asking = false;
        net.OnDisconnected(needConfirm ? Ask : Wait);

        void Wait()
        {
            TipsNode mask = TipsManager.GetInstance().Loading("正在重连...", ReconnectDelaySeconds);
            // The delay is passed in milliseconds: 5 * 1000 = 5000.
            UIManager.NewTask(ReconnectDelaySeconds * 1000, () =>
            {
                mask.EndMask();
                net.Reconnect(reconnectCall);
            });
        }

        void Ask()
        {
            if (!asking)
            {
                asking = true;
                TipsManager.GetInstance().Confirm("链接断开，是否重新链接", ReconnectNow, App.Current.Quit);
            }
        }

        void ReconnectNow()
        {
            // Cleared before the attempt, so that a further loss can ask again.
            asking = false;
            try
            {
                net.Reconnect(reconnectCall);
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                TipsManager.GetInstance().Alert($"连接失败，请重新登录\n{error.Message}", App.Current.Quit);
            }
        }
    }
}
