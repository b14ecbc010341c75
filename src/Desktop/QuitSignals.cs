using System.Runtime.InteropServices;

namespace Lanxiao.Desktop;

/// <summary>Turns the signals that would end the process into wishes to quit, so that the game saves first.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    int unanswered;

    public QuitSignals() =>
        registrations = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                Interlocked.Increment(ref unanswered);
            }));

    /// <returns>How many signals have come since the last call.</returns>
    public int Take() => Interlocked.Exchange(ref unanswered, 0);

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
