using Lanxiao.Engine.Audio;
using Lanxiao.Engine.Device;
using Lanxiao.Engine.Net;
using Lanxiao.Engine.Packages;
using Lanxiao.Engine.Scenes;
using Lanxiao.Engine.Storage;
using Lanxiao.Engine.Tweens;
using Lanxiao.Engine.Ui;

namespace Lanxiao.Engine;

/// <summary>The running application: its stage and the services around it. There is one at a time.</summary>
public sealed class App : IDisposable
{
    const string SaveHeading = "存档";

    static App? current;
    static long runs;

    readonly AppOptions options;
    readonly Stack<IDisposable> owned = [];
    readonly GameLoop loop;
    bool isLeaving;

    /// <exception cref="StartupException">The data directory is in use or cannot be used.</exception>
    public App(AppOptions options, IShell shell)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("Another application is still running.");
        }
        current = this;
        this.options = options;
        Shell = shell;
        try
        {
            Clock.Use(options.Time);
            Rng.Reset(options.RandomSeed);
            Own(DirectoryLock.Take(DataDirectory));
            Stage = new Stage();
            Own(new LogFile(Path.Combine(DataDirectory, "logs", "client.log"), Toast));
            Input = Own(new InputRouter(Stage) { ReadClipboard = () => shell.Clipboard, WriteClipboard = text => shell.Clipboard = text });
            Preferences = Own(new Preferences(Path.Combine(DataDirectory, "preferences.json"), options.Writer, Toast));
            Credentials = new CredentialStore(Path.Combine(DataDirectory, "credentials"), options.KeyStore, options.Writer, Toast);
            Device = DeviceInfo.Load(Path.Combine(DataDirectory, "device-id"), options.Writer);
            Http = Own(new Http(Stage, options.HttpHandler));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Dispose();
            throw new StartupException($"无法使用存档目录 {DataDirectory}：{error.Message}", error);
        }
        catch
        {
            Dispose();
            throw;
        }
        Stage.Animating += Tweens.Step;
        Toasted += Ui.Toast.Show;
        loop = new GameLoop(Stage);
        if (Preferences.SetAsideAs is { } path)
        {
            Notify(new Notice(SaveHeading, $"本地存档已损坏，原文件保留在 {path}。登录账号可以取回已上传的存档。", "知道了", () => { }));
        }
    }

    /// <summary>Raised on the main thread for every toast.</summary>
    public event Action<string>? Toasted;

    /// <summary>Raised on the main thread for every notice, for the window to show it.</summary>
    public event Action<Notice>? Noticed;

    /// <summary>Raised once, on the main thread, when the game gives up.</summary>
    public event Action? GaveUp;

    public static App Current => current ?? throw new InvalidOperationException("No application is running.");

    /// <summary>Whether an application is running, so that <see cref="Current"/> may be read.</summary>
    public static bool IsRunning => current is not null;

    /// <summary>A number of this run of its own, which static state may keep without keeping the run alive.</summary>
    public long Run { get; } = Interlocked.Increment(ref runs);

    public IShell Shell { get; }

    public BuildSettings Settings => options.Settings;

    /// <summary>The player's folder: preferences, credentials, package cache and logs.</summary>
    public string DataDirectory => options.DataDirectory;

    public PackageCache PackageCache => field ??= new PackageCache(Path.Combine(DataDirectory, "cache"), options.Writer);

    /// <summary>The read-only data folder that ships with the game.</summary>
    public string ShippedDirectory => options.ShippedDirectory;

    public Stage Stage { get; }

    public InputRouter Input { get; }

    public Preferences Preferences { get; }

    public CredentialStore Credentials { get; }

    public DeviceInfo Device { get; }

    public Http Http { get; }

    public Mixer Mixer { get; } = new();

    public TweenRunner Tweens { get; } = new();

    /// <summary>The most drawings a second, or null for one after every step. The game's pace does not depend on it.</summary>
    public int? FrameCap { get; set; }

    /// <summary>Kept for the settings screen; there is only one way of drawing.</summary>
    public int QualityLevel { get; set; }

    public bool KeepScreenAwake { get; set; }

    public bool HasQuit { get; private set; }

    /// <summary>It quit because it could not go on.</summary>
    public bool HasGivenUp { get; private set; }

    /// <inheritdoc cref="GameLoop.NextStepAt"/>
    public TimeSpan NextStepAt => loop.NextStepAt;

    /// <inheritdoc cref="GameLoop.Advance"/>
    public void Advance()
    {
        if (!HasQuit)
        {
            loop.Advance();
        }

        // The save that could not be written when the player quit has been written since, by the store's own retries.
        if (isLeaving && !HasQuit && Preferences.IsWritten)
        {
            HasQuit = true;
        }
    }

    /// <summary>Shows a short notice above everything else. Any thread may call this.</summary>
    public void Toast(string text) => Stage.Post(() => Toasted?.Invoke(text));

    /// <summary>
    /// Shows a notice in the window once the step has ended, and hands its text to the shell, which has a say where
    /// no window shows it. The main thread only.
    /// </summary>
    public void Notify(Notice notice)
    {
        Shell.ShowMessage(notice.Text);
        Stage.Post(() => Noticed?.Invoke(notice));
    }

    /// <summary>Opens a page in the browser. Anything but an http or https address is refused.</summary>
    public void OpenPage(string address)
    {
        if (Http.TryParseWebAddress(address, out Uri? page))
        {
            Shell.OpenPage(page);
        }
        else
        {
            EngineLog.Warning($"\"{address}\" is not a web page and was not opened.");
        }
    }

    /// <summary>
    /// Tells the components, once, and makes what they saved durable. The shell then ends its loop. A save that cannot
    /// be written keeps the game running under a notice whose button tries again, until the save is on the disk or
    /// the player insists (<see cref="Insist"/>).
    /// </summary>
    public void Quit()
    {
        if (HasQuit || isLeaving)
        {
            return;
        }
        isLeaving = true;
        Stage.SendQuit();
        Credentials.Flush();
        Leave();
    }

    /// <summary>
    /// The player asks to quit from outside the game: the window's close button or a signal. Asked again while the
    /// save could not be written, the game ends without it; the store tries once more as it closes.
    /// </summary>
    public void Insist()
    {
        if (!isLeaving)
        {
            Quit();
        }
        else if (!HasQuit)
        {
            EngineLog.Warning("Quit with the save not written.");
            HasQuit = true;
        }
    }

    /// <summary>
    /// The game cannot go on, and quits as a failure whenever it quits. Telling the player why is the caller's part:
    /// the game keeps running, so that the window shows the reason and every way of quitting still works.
    /// </summary>
    public void GiveUp(string message)
    {
        bool first = !HasGivenUp;
        HasGivenUp = true;
        EngineLog.Info($"Gave up: {message}");
        if (first)
        {
            GaveUp?.Invoke();
        }
    }

    // Without a window that shows the notice, the shell's message alone tells the player, and the store tries once
    // more as it closes.
    void Leave()
    {
        if (Preferences.Flush())
        {
            HasQuit = true;
            return;
        }
        Notify(new Notice(SaveHeading, $"存档未能写入 {DataDirectory}。请腾出磁盘空间或检查权限，关闭此提示后将再试一次。", "再试一次", Leave));
        HasQuit = Noticed is null;
    }

    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        // The stage goes first: components may still use the services while they are destroyed.
        Stage?.Dispose();
        while (owned.TryPop(out IDisposable? service))
        {
            service.Dispose();
        }
        Node.Redirect = null;
        Clock.Use(null);
        Rng.Reset(null);
        current = null;
    }

    /// <summary>Ties something to the application's life; it is disposed after the stage and before the services.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        owned.Push(resource);
        return resource;
    }
}
