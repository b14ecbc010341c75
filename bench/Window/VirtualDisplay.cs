using System.Diagnostics;

namespace Lanxiao.Bench.Window;

/// <summary>An X display of our own, with no window manager. It needs Linux with Xvfb and xdotool.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    public VirtualDisplay()
    {
        string[] options = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-noreset", "-nolisten", "tcp"];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
        RootWindow = Xdotool("search --maxdepth 0 --name .*");
    }

    public string Name { get; }

    public string RootWindow { get; }

    /// <returns>What the commands printed; nothing if they failed, as they do once their window is gone.</returns>
    public string Xdotool(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using Process tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : "";
    }

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
    }
}
