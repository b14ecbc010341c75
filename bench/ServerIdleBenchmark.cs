namespace Lanxiao.Bench;

/// <summary>
/// The processor time that the server takes while nobody asks it anything, as the local server waits beside a
/// minimised game: three windows of 40 seconds alone, after one login has set up everything that a request sets up.
/// The first still holds the runtime compiling anew, for speed, what the web server's heartbeat calls once a second;
/// the last is the server at rest.
/// </summary>
sealed class ServerIdleBenchmark : Benchmark
{
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Idle = TimeSpan.FromSeconds(40);
    const int Windows = 3;

    public override string Name => "server-idle";

    public override bool IsLong => true;

    public override void Run() => ServerProcess.Run((server, address) =>
    {
        var player = new Player(address, 0);
        player.SignUp(save: null);
        Thread.Sleep(Settle);
        for (int window = 1; window <= Windows; window++)
        {
            server.Refresh();
            TimeSpan before = server.TotalProcessorTime;
            Thread.Sleep(Idle);
            server.Refresh();
            Report($"cpu-{window}", 100 * (server.TotalProcessorTime - before) / Idle, "% of a core");
        }
    });
}
