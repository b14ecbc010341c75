using System.Diagnostics;

namespace Lanxiao.Bench;

/// <summary>
/// Two floods of wrong passwords, each login worth 600,000 rounds of hashing. First 300 logins to one account arrive at
/// once from one address, and the figures say how long the server takes to tell the time meanwhile, against the same
/// when it is quiet. Then guessers from many addresses try many accounts at once, and the figures say how long the
/// owners of those accounts wait to log in from the address they always use, and how often they are refused.
/// </summary>
sealed class ServerFloodBenchmark : Benchmark
{
    const int Flood = 300;
    const int Rounds = 3;
    const int Owners = 100;
    const int Measured = 20;
    const int Guessers = 60;
    const int HonestAtOnce = 4;
    static readonly TimeSpan GuessEvery = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan Guessing = TimeSpan.FromSeconds(30);
    static readonly TimeSpan HeadStart = TimeSpan.FromSeconds(3);

    /// <summary>Between an owner's answer and the next login, as a player clicks again.</summary>
    static readonly TimeSpan OwnerPause = TimeSpan.FromSeconds(1);

    public override string Name => "server-flood";

    public override bool IsLong => true;

    public override void Run() => ServerProcess.Run((_, address) =>
    {
        FloodFromOne(address);
        FloodFromMany(address);
    });

    void FloodFromOne(string address)
    {
        var asker = new Player(address, 0);
        List<double> quiet = [], flooded = [], worst = [], seconds = [];
        for (int round = 1; round <= Rounds; round++)
        {
            var flooder = new Player(address, round);
            flooder.SignUp(save: null);
            quiet.Add(Percentile(Enumerable.Range(0, 50).Select(_ => Milliseconds(asker.AskTime)), 50));

            var watch = Stopwatch.StartNew();
            Task<long>[] logins = [.. Enumerable.Range(0, Flood).Select(_ => Task.Run(() => flooder.LogInAsync("wrong")))];
            List<double> during = asker.TimesWhile(() => !logins.All(login => login.IsCompleted));
            Task.WhenAll(logins).Wait(ServerProcess.Patience);
            (flooded, worst, seconds) = ([.. flooded, Percentile(during, 50)], [.. worst, during.Max()], [.. seconds, watch.Elapsed.TotalSeconds]);
            Console.Error.WriteLine($"{Name}: round {round}: time asked {during.Count} times, median {flooded[^1]:0.0} ms, "
                + $"slowest {worst[^1]:0.0} ms, quiet {quiet[^1]:0.0} ms; the flood took {seconds[^1]:0.00} s");
        }
        Report("time-quiet", Percentile(quiet, 50), "ms");
        Report("time-during-flood", Percentile(flooded, 50), "ms");
        Report("time-slowest-during-flood", Percentile(worst, 50), "ms");
        Report("flood", Percentile(seconds, 50), "s");
    }

    /// <summary>
    /// Each guesser tries the next account every 100 ms; a few owners at a time log in meanwhile, each from the address
    /// it registered from.
    /// </summary>
    void FloodFromMany(string address)
    {
        Player[] owners = [.. Enumerable.Range(0, Owners).Select(owner => new Player(address, 1000 + owner))];
        Parallel.ForEach(owners, new ParallelOptions { MaxDegreeOfParallelism = 4 }, owner => owner.SignUp(save: null));

        double quiet = Percentile(owners.Take(Measured).Select(owner => Milliseconds(() => owner.LogInAs(owner.Account))), 50);

        using var stop = new CancellationTokenSource(Guessing);
        long guesses = 0;
        Thread[] guessers = [.. Enumerable.Range(0, Guessers).Select(guesser => new Thread(() =>
        {
            var from = new Player(address, 2000 + guesser);
            for (int turn = guesser; !stop.IsCancellationRequested; turn++)
            {
                from.LogInAs(owners[turn % Owners].Account, "wrong");
                Interlocked.Increment(ref guesses);
                Thread.Sleep(GuessEvery);
            }
        }))];
        var watch = Stopwatch.StartNew();
        Array.ForEach(guessers, guesser => guesser.Start());
        Thread.Sleep(HeadStart);

        // A few owners at a time log in from home, each a second after the last answer.
        List<(double Milliseconds, bool Refused)> logins = [];
        Parallel.For(0, HonestAtOnce, new ParallelOptions { MaxDegreeOfParallelism = HonestAtOnce }, first =>
        {
            for (int turn = first; !stop.IsCancellationRequested; turn += HonestAtOnce)
            {
                Player owner = owners[turn % Measured];
                long start = Stopwatch.GetTimestamp();
                bool refused = owner.LogInAs(owner.Account) != "";
                lock (logins)
                {
                    logins.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, refused));
                }
                Thread.Sleep(OwnerPause);
            }
        });
        Array.ForEach(guessers, guesser => guesser.Join());
        List<double> granted = [.. logins.Where(login => !login.Refused).Select(login => login.Milliseconds)];
        Console.Error.WriteLine($"{Name}: {guesses / watch.Elapsed.TotalSeconds:0} guesses a second from {Guessers} addresses on "
            + $"{Owners} accounts; {logins.Count - granted.Count} of {logins.Count} honest logins refused, each after "
            + $"{Percentile(logins.Select(login => login.Milliseconds), 50):0} ms in the median");
        Report("honest-login-quiet", quiet, "ms");
        Report("honest-login-wait", granted.Count == 0 ? double.NaN : Percentile(granted, 50), "ms");
        Report("honest-login-wait-p90", granted.Count == 0 ? double.NaN : Percentile(granted, 90), "ms");
        Report("honest-logins-refused", 100.0 * (logins.Count - granted.Count) / logins.Count, "%");
    }
}
