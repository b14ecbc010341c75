using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lanxiao.Desktop;

/// <summary>
/// The game's own server, a child process on a free loopback port. It ends when its standard input closes,
/// which the system sees to however the game ends.
/// </summary>
sealed class LocalServer(string programDirectory, string dataDirectory, string contentDirectory) : IDisposable
{
    const string ProgramName = "Lanxiao.Server";
    const string ReadyPrefix = "Listening on ";
    const string OwnRuntime = "System.Private.CoreLib.dll";
    const string NotNeeded = "游戏无法继续，本地服务器不再启动";

    static readonly TimeSpan StopTime = TimeSpan.FromSeconds(3);
    static readonly TimeSpan ReportTime = TimeSpan.FromSeconds(1);

    readonly Lock gate = new();
    Process? process;
    Task<Uri>? address;
    bool disposed;
    bool retired;
    bool asked;

    /// <summary>Whether the data folder was there before the first server started; none means that this game made it.</summary>
    bool? folderWasThere;

    /// <summary>Starts the server unless it is running, and so also brings back one that has died. Any thread may call this.</summary>
    /// <returns>Its address, once it listens.</returns>
    public Task<Uri> Start()
    {
        lock (gate)
        {
            asked = true;
            return WarmUp();
        }
    }

    /// <summary>
    /// Starts the server ahead of the game's first request, which <see cref="Start"/> sends for. Until then, a game
    /// that gives up ends the server at once and leaves nothing of it.
    /// </summary>
    public Task<Uri> WarmUp()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (retired)
            {
                return Task.FromException<Uri>(new HttpRequestException(NotNeeded));
            }
            if (address is null || address.IsFaulted || process is { HasExited: true })
            {
                Stop();
                address = Launch();
            }
            return address;
        }
    }

    /// <summary>
    /// Whether the server that listened at the address has died, or has been replaced since. A death is reported a
    /// little after it happens, so a request that failed at that moment waits for the report, for a second at most.
    /// </summary>
    public bool HasDied(Uri at)
    {
        lock (gate)
        {
            return address is not { IsCompletedSuccessfully: true } current || current.Result != at
                || process is null || process.WaitForExit(ReportTime);
        }
    }

    /// <summary>
    /// A game that has given up needs no server: from then on it starts none, and stops the one it has, away from the
    /// main thread, which goes on showing why. One that was only warming up, asked nothing, is killed at once, before
    /// it listens, and the data folder that it was given is removed if this game made it.
    /// </summary>
    public void RetireWhenGivenUp(App app) => app.GaveUp += () =>
    {
        bool unused;
        lock (gate)
        {
            retired = true;
            unused = !asked;
            if (unused)
            {
                Kill(process);
            }
        }
        Task.Run(() =>
        {
            lock (gate)
            {
                Stop();
                if (unused && folderWasThere == false)
                {
                    Discard(dataDirectory);
                }
            }
        });
    };

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Stop();
        }
    }

    static string Executable(string name) => OperatingSystem.IsWindows() ? name + ".exe" : name;

    async Task<Uri> Launch()
    {
        folderWasThere ??= Directory.Exists(dataDirectory);
        Process child = process = Process.Start(StartInfo())!;
        child.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrWhiteSpace(line.Data))
            {
                EngineLog.Error($"Local server: {line.Data}");
            }
        };
        child.BeginErrorReadLine();
        string? greeting = await child.StandardOutput.ReadLineAsync();
        if (greeting?.StartsWith(ReadyPrefix, StringComparison.Ordinal) != true)
        {
            throw new HttpRequestException("本地服务器未能启动，详情见 logs/client.log");
        }
        EngineLog.Info($"Local server, process {child.Id}: {greeting}");
        return new Uri(greeting[ReadyPrefix.Length..]);
    }

    // A published server carries its own runtime and starts by itself. Otherwise the runtime that runs the game runs
    // the server too, wherever it is installed, since the server's own launcher looks for one only in the usual places.
    ProcessStartInfo StartInfo()
    {
        string host = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", Executable("dotnet")));
        string program = Path.Combine(programDirectory, ProgramName);
        bool standsAlone = File.Exists(Path.Combine(programDirectory, OwnRuntime));
        string[] command = standsAlone || !File.Exists(host) ? [Executable(program)] : [host, program + ".dll"];
        string[] options = ["--data-dir", dataDirectory, "--content", contentDirectory, "--urls", "http://127.0.0.1:0", "--child"];
        return new ProcessStartInfo(command[0], [.. command[1..], .. options])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
    }

    static void Kill(Process? child)
    {
        try
        {
            child?.Kill();
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            EngineLog.Warning($"The local server could not be ended at once: {error.Message}");
        }
    }

    static void Discard(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The local server's folder could not be removed: {error.Message}");
        }
    }

    void Stop()
    {
        using Process? child = process;
        process = null;
        child?.StandardInput.Close();
        if (child?.WaitForExit(StopTime) == false)
        {
            child.Kill();
        }
    }
}
