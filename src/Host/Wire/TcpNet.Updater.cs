namespace Lanxiao.Host.Wire;

public sealed partial class TcpNet
{
    /// <summary>Brings the events of one connection to the main thread: connected, then the frames, then disconnected.</summary>
    public sealed class Updater : Component, IFixedStepHandler
    {
        TcpNet? tcp;
        Action? connected;
        Action? disconnected;

        /// <summary>The connection has been made, whatever has become of it since.</summary>
        volatile bool init;

        volatile bool connectError;

        public void SetTcp(TcpNet tcp)
        {
            (this.tcp, init) = (tcp, false);
            Node.SetParent(Stage.Current.Persistent);
        }

        /// <summary>Any thread may call this, once the connection is made.</summary>
        public void SetOnConnected(Action? a) => (connected, init) = (a, true);

        public void ListenDisConnected(Action? dis) => disconnected = dis;

        /// <summary>Any thread may call this.</summary>
        public void ConnectedFailed() => connectError = true;

        public void OnFixedStep()
        {
            if (tcp is null)
            {
                return;
            }

            // Noted first, so that all that the peer said before it left is still delivered.
            bool lost = connectError || (init && !tcp.IsConnected);
            if (init)
            {
                EngineLog.Guard(Interlocked.Exchange(ref connected, null));
                tcp.StartToReadMsg();
            }
            if (lost && !IsDestroyed)
            {
                connectError = false;
                EngineLog.Guard(disconnected);
                disconnected = null;
            }
        }

        protected override void OnFocus(bool focused)
        {
            if (focused && tcp is { IsConnected: true })
            {
                tcp.SendDataToServer(heartBeatBytes);
            }
        }

        protected override void OnQuit() => tcp?.CloseAll();

        protected override void OnDestroy()
        {
            if (tcp?.lastComponent == this)
            {
                tcp.CloseAll();
            }
        }
    }
}
