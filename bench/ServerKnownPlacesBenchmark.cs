namespace Lanxiao.Bench;

/// <summary>
/// Attackers who own their accounts: 60, then 150 addresses, each logging in to an account of its own from the address it
/// registered from, which is so a known place of that account, as often as the server lets it. Meanwhile owners log in
/// at home, four at a time, each now and then as players do, and the figures say how long they wait and how often they
/// are refused.
/// </summary>
sealed class ServerKnownPlacesBenchmark : Benchmark
{
    const int Owners = 100;
    const int HonestAtOnce = 4;
    static readonly int[] Attackers = [60, 150];
    static readonly TimeSpan TryEvery = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan Attacking = TimeSpan.FromSeconds(30);
    static readonly TimeSpan HeadStart = TimeSpan.FromSeconds(3);
    static readonly TimeSpan OwnerPause = TimeSpan.FromSeconds(1);

    public override string Name => "server-known-places";

    public override bool IsLong => true;

    public override void Run() => ServerProcess.Run((_, address) =>
    {
        Player[] owners = [.. Enumerable.Range(0, Owners).Select(owner => new Player(address, 1000 + owner))];
        Player[] attackers = [.. Enumerable.Range(0, Attackers.Max()).Select(attacker => new Player(address, 3000 + attacker))];
        Parallel.ForEach([.. owners, .. attackers], new ParallelOptions { MaxDegreeOfParallelism = 4 }, player => player.SignUp(save: null));
        Report("owner-login-quiet", Percentile(owners.Take(20).Select(owner => Milliseconds(() => owner.LogInAs(owner.Account))), 50), "ms");
        foreach (int count in Attackers)
        {
            Attack(owners, attackers[..count]);
        }
    });

    void Attack(Player[] owners, Player[] attackers)
    {
        using var stop = new CancellationTokenSource(Attacking);
        long tries = 0;
        Thread[] threads = [.. attackers.Select(attacker => new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                attacker.LogInAs(attacker.Account);
                Interlocked.Increment(ref tries);
                Thread.Sleep(TryEvery);
            }
        }))];
        Array.ForEach(threads, thread => thread.Start());
        Thread.Sleep(HeadStart);

        List<(double Milliseconds, bool Refused)> logins = [];
        int next = 0;
        Parallel.For(0, HonestAtOnce, new ParallelOptions { MaxDegreeOfParallelism = HonestAtOnce }, _ =>
        {
            while (!stop.IsCancellationRequested)
            {
                Player owner = owners[Interlocked.Increment(ref next) % owners.Length];
                long start = System.Diagnostics.Stopwatch.GetTimestamp();
                bool refused = owner.LogInAs(owner.Account) != "";
                lock (logins)
                {
                    logins.Add((System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds, refused));
                }
                Thread.Sleep(OwnerPause);
            }
        });
        Array.ForEach(threads, thread => thread.Join());
        List<double> granted = [.. logins.Where(login => !login.Refused).Select(login => login.Milliseconds)];
        Console.Error.WriteLine($"{Name}: {attackers.Length} attackers tried {tries} times; {logins.Count - granted.Count} of "
            + $"{logins.Count} owners' logins refused");
        Report($"owner-login-wait.{attackers.Length}", granted.Count == 0 ? double.NaN : Percentile(granted, 50), "ms");
        Report($"owner-login-wait-p90.{attackers.Length}", granted.Count == 0 ? double.NaN : Percentile(granted, 90), "ms");
        Report($"owner-logins-refused.{attackers.Length}", 100.0 * (logins.Count - granted.Count) / logins.Count, "%");
    }
}
