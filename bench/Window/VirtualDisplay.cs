using System.Diagnostics;

namespace Lanxiao.Bench.Window;

/// <summary>An X display of our own. It needs Linux with Xvfb and xdotool, and openbox for a window manager.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    readonly Process? manager;

    /// <param name="isManaged">With a window manager, without which no window can be minimised.</param>
    public VirtualDisplay(int width = 1280, int height = 720, bool isManaged = false)
    {
        string[] options = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-noreset", "-nolisten", "tcp"];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
        RootWindow = Xdotool("search --maxdepth 0 --name .*");
        if (isManaged)
        {
            var start = new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["DISPLAY"] = Name;
            manager = Process.Start(start)!;
            manager.BeginOutputReadLine();
            manager.BeginErrorReadLine();
            for (var waited = Stopwatch.StartNew(); Run("wmctrl", "-m") == ""; Thread.Sleep(20))
            {
                if (manager.HasExited || waited.Elapsed > TimeSpan.FromSeconds(20))
                {
                    throw new InvalidOperationException("The window manager did not start.");
                }
            }
        }
    }

    public string Name { get; }

    public string RootWindow { get; }

    /// <returns>What the commands printed; nothing if they failed, as they do once their window is gone.</returns>
    public string Xdotool(string commands) => Run("xdotool", commands);

    public void Dispose()
    {
        manager?.Terminate();
        manager?.Dispose();
        server.Terminate();
        server.Dispose();
    }

    /// <summary>Runs a tool of X on this display.</summary>
    /// <returns>What it printed; nothing if it failed.</returns>
    public string Run(string tool, string arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using Process running = Process.Start(start)!;
        string output = running.StandardOutput.ReadToEnd();
        running.WaitForExit();
        return running.ExitCode == 0 ? output.Trim() : "";
    }
}
