/*
 * Starts the game, runs it and takes it down again. Play merges the settings with the command
 * line, then builds the local server, the app, the window, the sound and the loop, each needing
 * some of those before it. Run drives the loop until it ends and tells the app to quit. The using
 * declarations then dispose in reverse order, so the sound stops before the app whose mixer it
 * reads, and the server goes after the app.
 */
using Lanxiao.Engine.Storage;
using ScriptAdapter;

namespace Lanxiao.Desktop;

/// <summary>Puts the game together for the desktop.</summary>
static class Game
{
    public const string Title = "岚霄江湖";

    /// <returns>The exit code, once the game has quit.</returns>
    /// <exception cref="StartupException">It could not start.</exception>
    public static int Play(CommandLine commandLine, DesktopShell shell)
    {
        string home = AppContext.BaseDirectory;
        string shipped = Path.Combine(home, "data");
        BuildSettings settings = WithAddresses(BuildSettings.Load(Path.Combine(home, BuildSettings.FileName)), commandLine);

        // Declared first and so disposed last, after the loop that is given it.
        using var signals = new QuitSignals();
        using var server = new LocalServer(Path.Combine(home, "server"), Path.Combine(commandLine.DataDirectory, "server"), shipped);
        var options = new AppOptions(commandLine.DataDirectory, shipped)
        {
            Settings = settings,
            HttpHandler = new LocalServerRoute(server),
            KeyStore = IKeyStore.OfThisSystem(),
        };
        using var app = new App(options, shell);
        server.RetireWhenGivenUp(app);
        EngineLog.Info($"Started version {settings.Version} on {Environment.OSVersion}, {SDL_GetCurrentVideoDriver()}.");

        // Only now that the data directory is ours; the server warms up while the window opens.
        if (settings.GameServer == LocalServerRoute.GameAddress || settings.UpdateServer == LocalServerRoute.UpdateAddress)
        {
            server.WarmUp();
        }
        using var window = new Window(Title);
        window.SetIcon(shipped);
        using var audio = new AudioDevice(app.Mixer);
        using var loop = new WindowLoop(app, window, signals);
        GameScenes.Start(app);
        Run(app, loop);
        return app.HasGivenUp ? 1 : 0;
    }

    /// <summary>
    /// The command line comes first, then the build's settings, then the local server. A null
    /// argument means "not given", whereas the settings use an empty string for that: null and ""
    /// lead to LocalServerRoute.GameAddress.
    /// </summary>
    static BuildSettings WithAddresses(BuildSettings settings, CommandLine commandLine) => settings with
    {
        GameServer = commandLine.GameServer ?? (settings.GameServer is "" ? LocalServerRoute.GameAddress : settings.GameServer),
        UpdateServer = commandLine.UpdateServer ?? (settings.UpdateServer is "" ? LocalServerRoute.UpdateAddress : settings.UpdateServer),
    };

    // However the loop ends, the game gets its chance to save.
    static void Run(App app, WindowLoop loop)
    {
        try
        {
            loop.Run();
        }
        catch (Exception error)
        {
            // Logged before Quit runs, so that the cause is on record even if quitting fails as
            // well.
            EngineLog.Exception(error);
            throw;
        }
        finally
        {
            // Runs after a failure too, and before Play disposes the loop, the window and the app.
            app.Quit();
        }
        EngineLog.Info("Quit.");
    }
}
