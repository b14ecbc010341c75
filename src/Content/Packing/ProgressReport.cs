using System.Text;

namespace Lanxiao.Content.Packing;

/// <summary>
/// Tells how the packing goes. Builds swallow a tool's output, so when that is redirected the latest line is also shown
/// straight on the terminal, if there is one, and wiped at the end.
/// </summary>
sealed class ProgressReport : IDisposable
{
    const int StatusWidth = 60;

    readonly Lock gate = new();
    readonly FileStream? terminal = Console.IsOutputRedirected ? OpenTerminal() : null;

    public void Tell(string line)
    {
        lock (gate)
        {
            Console.WriteLine(line);
            ShowStatus($"  Packing content - {line}");
        }
    }

    public void Dispose()
    {
        ShowStatus("");
        terminal?.Dispose();
    }

    static FileStream? OpenTerminal()
    {
        try
        {
            string device = OperatingSystem.IsWindows() ? "CONOUT$" : "/dev/tty";
            return new FileStream(device, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    void ShowStatus(string text) => terminal?.Write(Encoding.UTF8.GetBytes($"\r{text.PadRight(StatusWidth)[..StatusWidth]}\r"));
}
