using System.Diagnostics;
using Lanxiao.Bench.Window;
using Lanxiao.Server.Game;

namespace Lanxiao.Bench;

/// <summary>
/// Logins under a name of one letter and 22,000 combining marks of four classes in falling turn, a form of about 60 kB: what
/// the server's processor spends on them, and how long an honest player waits to log in beside them. First one such
/// login alone; then 30 at once from 15 addresses; then 60 at once from one address. Beforehand, in this process, how
/// long the stored form of such a name takes to make.
/// </summary>
sealed class ServerLongNameBenchmark : Benchmark
{
    const int Marks = 22_000;
    const int Spread = 30, SpreadAddresses = 15;
    const int Crowd = 60;

    /// <summary>How long after the long logins the honest player asks, so that it meets them at work.</summary>
    static readonly TimeSpan HonestAfter = TimeSpan.FromMilliseconds(300);

    static readonly string LongName = "a" + string.Concat(Enumerable.Repeat("\u0301\u031B\u0321\u0334", Marks / 4));

    public override string Name => "server-long-name";

    public override bool IsLong => true;

    public override void Run()
    {
        Report("stored-form", MedianMilliseconds(() => Names.Normal(LongName), runs: 5), "ms");
        ServerProcess.Run(Measure);
    }

    void Measure(Process server, string address)
    {
        var honest = new Player(address, 0);
        honest.SignUp(save: null);

        var (cpu, _, _, answers) = Logins(server, honest, [new Player(address, 1)]);
        Report("one-login-cpu", cpu, "s");
        Report("one-login", answers[0], "s");

        Player[] spread = [.. Enumerable.Range(0, Spread).Select(login => new Player(address, 100 + login % SpreadAddresses))];
        (cpu, double seconds, double honestWait, answers) = Logins(server, honest, spread);
        Report($"{Spread}-from-{SpreadAddresses}-cpu", cpu, "s");
        Report($"{Spread}-from-{SpreadAddresses}", seconds, "s");
        Report($"{Spread}-from-{SpreadAddresses}-answer-median", Percentile(answers, 50), "s");
        Report($"{Spread}-from-{SpreadAddresses}-answer-slowest", answers.Max(), "s");
        Report($"{Spread}-from-{SpreadAddresses}-honest-login", honestWait, "s");

        var from = new Player(address, 200);
        (cpu, seconds, honestWait, answers) = Logins(server, honest, [.. Enumerable.Repeat(from, Crowd)]);
        Report($"{Crowd}-from-one-cpu", cpu, "s");
        Report($"{Crowd}-from-one", seconds, "s");
        Report($"{Crowd}-from-one-honest-login", honestWait, "s");
    }

    /// <summary>
    /// The long logins, all at once, and one honest login a moment after them: seconds of the server's processor (the
    /// honest login's hash, about a quarter of a second, among them), until every answer is in, of the honest login, and
    /// of each long login's answer.
    /// </summary>
    (double Cpu, double Seconds, double Honest, double[] Answers) Logins(Process server, Player honest, Player[] senders)
    {
        TimeSpan cpu = Usage.Of(server.Id).Cpu;
        var watch = Stopwatch.StartNew();
        Task<(double Seconds, string Answer)>[] logins = [.. senders.Select(sender => Task.Factory.StartNew(() =>
        {
            long start = Stopwatch.GetTimestamp();
            string answer = sender.LogInAs(LongName, "wrong1");
            return (Stopwatch.GetElapsedTime(start).TotalSeconds, answer);
        }, TaskCreationOptions.LongRunning))];
        Thread.Sleep(HonestAfter);
        double honestWait = Milliseconds(() =>
        {
            if (honest.LogInAs(honest.Account) != "")
            {
                throw new InvalidOperationException("The honest login was refused.");
            }
        }) / 1000;
        var answers = Task.WhenAll(logins).WaitAsync(ServerProcess.Patience).GetAwaiter().GetResult();
        double seconds = watch.Elapsed.TotalSeconds;

        // The server's threads may still be at work on answers that came back refused.
        Thread.Sleep(500);
        double used = (Usage.Of(server.Id).Cpu - cpu).TotalSeconds;
        Console.Error.WriteLine($"{Name}: {senders.Length} long logins in {seconds:0.00} s, {used:0.0} s of processor, answers "
            + string.Join(", ", answers.GroupBy(answer => answer.Answer).Select(same => $"{same.Count()} × \"{same.Key}\""))
            + $"; honest login {honestWait:0.00} s");
        return (used, seconds, honestWait, [.. answers.Select(answer => answer.Seconds)]);
    }
}
