namespace Lanxiao.Bench;

/// <summary>
/// The processor time that the server takes while nobody asks it anything, as the local server waits beside a
/// minimised game: 40 seconds alone, after one login has set up everything that a request sets up.
/// </summary>
sealed class ServerIdleBenchmark : Benchmark
{
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Idle = TimeSpan.FromSeconds(40);

    public override string Name => "server-idle";

    public override bool IsLong => true;

    public override void Run() => ServerProcess.Run((server, address) =>
    {
        var player = new Player(address, 0);
        player.SignUp(save: null);
        Thread.Sleep(Settle);
        server.Refresh();
        TimeSpan before = server.TotalProcessorTime;
        Thread.Sleep(Idle);
        server.Refresh();
        Report("cpu", 100 * (server.TotalProcessorTime - before) / Idle, "% of a core");
    });
}
