using ScriptAdapter;

namespace Lanxiao.Desktop;

/// <summary>
/// A start that failed before the game's window opened, a second game on the same data among them: a window of the
/// game's own, at the size the game opens at since the reasons name paths and the system's messages, shows why in the
/// notice's panel until the player closes it. Its application runs on a folder of its own, removed afterwards, since
/// the player's may be what failed, or belong to the game that already runs.
/// </summary>
static class StartFailure
{
    /// <summary>Tells why, in the window and on standard error, and returns once the player has closed it.</summary>
    public static void Tell(string reason, DesktopShell shell)
    {
        string home = AppContext.BaseDirectory;
        bool told = false;
        DirectoryInfo? scratch = null;
        try
        {
            scratch = Directory.CreateTempSubdirectory("lanxiao-");
            using var signals = new QuitSignals();
            using var app = new App(new AppOptions(scratch.FullName, Path.Combine(home, "data")), shell);
            GameNotice.Attach(app);
            GameNotice.ShowFatal(reason);
            told = true;
            using var window = new Window(Game.Title);
            window.SetIcon(app.ShippedDirectory);
            using var loop = new WindowLoop(app, window, signals);
            loop.Run();
        }
        catch (Exception error) when (error is StartupException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The failure could not be shown in a window: {error.Message}");
        }
        finally
        {
            if (!told)
            {
                shell.ShowMessage(reason);
            }
            try
            {
                scratch?.Delete(recursive: true);
            }
            catch (IOException)
            {
                // What is left lies in the system's folder for temporary files.
            }
        }
    }
}
