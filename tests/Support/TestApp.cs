namespace Lanxiao.Tests.Support;

/// <summary>An application with an empty stage, on simulated time, in a data directory of its own.</summary>
public class TestApp : IDisposable
{
    static readonly TimeSpan LongestTransfer = TimeSpan.FromSeconds(60);

    readonly TempFolder folder = new();
    readonly List<(LogLevel Level, string Text)> log = [];

    /// <param name="configure">Changes the options: settings, shipped folder, a data directory that outlives this run.</param>
    /// <param name="time">A clock to share with a server or an earlier run.</param>
    public TestApp(Func<AppOptions, AppOptions>? configure = null, SimulatedTime? time = null)
    {
        Time = time ?? new SimulatedTime();
        var options = new AppOptions(folder["player"], folder["shipped"]) { Time = Time, RandomSeed = RandomSeed, HttpHandler = Network };
        EngineLog.Written += Note;
        try
        {
            App = new App(configure?.Invoke(options) ?? options, Shell);
        }
        catch
        {
            EngineLog.Written -= Note;
            folder.Dispose();
            throw;
        }
        App.Toasted += Toasts.Add;
    }

    /// <summary>The seed of every app's random source, the same in every run unless a benchmark draws again.</summary>
    public static int RandomSeed { get; set; } = 1;

    public App App { get; }

    public Stage Stage => App.Stage;

    public SimulatedTime Time { get; }

    public TestShell Shell { get; } = new();

    public TestNetwork Network { get; } = new();

    public List<string> Toasts { get; } = [];

    public IReadOnlyList<(LogLevel Level, string Text)> Log
    {
        get
        {
            lock (log)
            {
                return [.. log];
            }
        }
    }

    /// <summary>What was logged at error or exception level.</summary>
    public IReadOnlyList<string> Errors => [.. Log.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text)];

    /// <summary>Runs fixed steps, each with its frame. Transfers take no simulated time, unless the network holds them.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            if (App.Http.InFlight > 0 && !SpinWait.SpinUntil(() => App.Http.InFlight <= Network.HeldCount, LongestTransfer))
            {
                throw new TimeoutException("A transfer never ended.");
            }
            Time.Advance(Clock.FixedStep);
            App.Advance();

            // As if each frame were drawn and shown at once.
            App.Stage.Presented();
        }
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / Clock.FixedStep.TotalSeconds));

    public virtual void Dispose()
    {
        App.Dispose();
        EngineLog.Written -= Note;
        folder.Dispose();
    }

    void Note(LogLevel level, string text)
    {
        lock (log)
        {
            log.Add((level, text));
        }
    }
}
