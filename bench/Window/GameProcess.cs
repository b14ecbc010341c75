using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Lanxiao.Logic.Ui;

namespace Lanxiao.Bench.Window;

/// <summary>One run of the real game, seen and driven from outside: through its window, its log and signals.</summary>
sealed partial class GameProcess : IDisposable
{
    public const string TablesBuilt = "load config";

    const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";
    const int StampLength = 23;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The game of the same build configuration as the benchmarks.</summary>
    public static readonly string Built = Path.Combine(
        AppContext.BaseDirectory, "../../Lanxiao.Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name, "Lanxiao.Desktop.dll");

    readonly VirtualDisplay display;
    readonly string logFile;
    string window = "";

    public GameProcess(VirtualDisplay display, SavedPlayer player, params string[] options)
        : this(display, player, Built, options)
    {
    }

    /// <param name="program">A built game's assembly, which the SDK's runtime runs, or a published game's executable.</param>
    public GameProcess(VirtualDisplay display, SavedPlayer player, string program, params string[] options)
    {
        (this.display, logFile) = (display, player["logs/client.log"]);
        File.WriteAllText(logFile, "");
        var start = program.EndsWith(".dll", StringComparison.Ordinal)
            ? new ProcessStartInfo("dotnet", [program, "--data-dir", player.Folder, .. options])
            : new ProcessStartInfo(program, ["--data-dir", player.Folder, .. options]);

        // No key store, input method, sound card or other display of the machine takes part.
        Array.ForEach(["DBUS_SESSION_BUS_ADDRESS", "WAYLAND_DISPLAY", "XMODIFIERS"], name => start.Environment.Remove(name));
        (start.Environment["DISPLAY"], start.Environment["SDL_AUDIO_DRIVER"]) = (display.Name, "dummy");
        StartedAt = DateTime.Now;
        Process = Process.Start(start)!;
    }

    /// <summary>The local time at which the process was asked for, by the clock that stamps the log.</summary>
    public DateTime StartedAt { get; }

    public Process Process { get; }

    /// <summary>What this run has logged so far.</summary>
    public string Log => File.ReadAllText(logFile);

    /// <summary>The process of each local server that has come to listen in this run.</summary>
    public int[] Servers => [.. ServerGreeting.Matches(Log).Select(line => int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture))];

    public string Window
    {
        get
        {
            Await("the window opens", () => window != "" || (window = display.Xdotool($"search --onlyvisible --pid {Process.Id}")) != "");
            return window;
        }
    }

    [GeneratedRegex(@"Local server, process (\d+): Listening")]
    static partial Regex ServerGreeting { get; }

    /// <exception cref="TimeoutException">The game ended first, or a minute passed.</exception>
    public void Await(string what, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (Process.HasExited || waited.Elapsed > Patience)
            {
                throw new TimeoutException($"Waited in vain until {what}. The log:\n{Log}");
            }
        }
    }

    public void AwaitLog(string text) => Await($"\"{text}\" is logged", () => Log.Contains(text, StringComparison.Ordinal));

    /// <summary>The design tables are built in the frame that places the screens and starts the battle.</summary>
    public void AwaitScreens() => AwaitLog(TablesBuilt);

    /// <summary>The first frame with the battle in it is on the screen.</summary>
    public void AwaitBattle() => AwaitLog(UIManager.BattleOnScreen);

    /// <summary>From the start of the process to the stamp of the first line that holds the text.</summary>
    public TimeSpan TimeUntil(string text)
    {
        string line = Log.Split('\n').First(line => line.Contains(text, StringComparison.Ordinal));
        return DateTime.ParseExact(line[..StampLength], StampFormat, CultureInfo.InvariantCulture) - StartedAt;
    }

    /// <summary>Gives the window the focus and takes it away, upon which the game saves.</summary>
    public void LookAway() => display.Xdotool($"windowfocus {Window} sleep 0.03 windowfocus {display.RootWindow}");

    /// <summary>With SIGKILL.</summary>
    public void Kill()
    {
        Process.Kill();
        Process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        Process.Dispose();
    }
}
