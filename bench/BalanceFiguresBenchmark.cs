/*
 * Plays the pace benchmark many times in child processes and prints Markdown tables and lists
 * drawn from the results. Run builds one Pace for each combination of sect, seed and length, and
 * Pace.Play starts the child and reads its two output streams: figures from standard output, the
 * falls of the maps and the hero's final state from standard error. The tables are drawn only
 * after all runs have ended, because a Pace holds nothing until its Play has returned. NaN stands
 * for a figure that a run never reached, and the printing methods leave it out or show an empty
 * cell.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using PlanTable;

namespace Lanxiao.Bench;

/// <summary>
/// The figures of docs/balance.md in one go: the pace runs of <see cref="BalanceBenchmark"/> of every sect with the
/// seeds 1 to 3 for sixty days, and with the seeds 1 and 2 for 120, one process a run and as many at once as there are
/// cores, and then the document's tables drawn from them.
/// </summary>
sealed partial class BalanceFiguresBenchmark : Benchmark
{
    const int Days = 60;
    const int LongDays = 120;
    /// <summary>
    /// Must agree with the last map of BalanceBenchmark, which ends its run there and reports
    /// figures named map-10-falls to map-60-falls.
    /// </summary>
    const int LastMap = 60;

    /// <summary>A map that held the runs this many days in the median is a wall of the table.</summary>
    const double WallDays = 2;

    static readonly int[] Seeds = [1, 2, 3];
    static readonly int[] LongSeeds = [1, 2];
    static readonly int[] ByDays = [30, 60, 90, 120];

    public override string Name => "balance-figures";

    public override bool IsLong => true;

    public override void Run()
    {
        DesignTables.Load();
        MenPai[] sects = [.. DesignTables.Rows<MenPai>()];
        // Five runs a sect: three of sixty days and two of 120. The list keeps this order
        // whichever run ends first, so the tables come out in the order of the sects.
        List<Pace> runs = [.. sects.SelectMany(sect => Seeds.Select(seed => new Pace(sect, seed, Days)))
            .Concat(sects.SelectMany(sect => LongSeeds.Select(seed => new Pace(sect, seed, LongDays))))];
        long start = Stopwatch.GetTimestamp();
        // Each Play fills only its own Pace, so the runs need no lock. If one throws, the loop
        // throws too and no table is printed.
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, run => run.Play());
        Console.WriteLine($"{runs.Count} runs in {Stopwatch.GetElapsedTime(start).TotalMinutes:0.0} min");

        Pace[] sixty = [.. runs.Where(run => run.DaysPlayed == Days)];
        Pace[] seedOne = [.. sixty.Where(run => run.Seed == 1)];
        SeedOneTable(seedOne);
        Thirty(sixty);
        Long([.. runs.Where(run => run.DaysPlayed == LongDays)]);
        Walls(sixty);
        Console.WriteLine("\nEach run: maps passed, longest wall, and the day on which each map from 45 on fell.");
        foreach (Pace run in runs)
        {
            Console.WriteLine($"- {run.Sect.Name.Trim()}, seed {run.Seed}, {run.DaysPlayed} days: {run.Passes.Count} maps, wall {run.Figure("longest-wall"):0.0} days; "
                + string.Join(" ", run.Passes.Where(pass => pass.Key >= 45).OrderBy(pass => pass.Key).Select(pass => $"{pass.Key}@{pass.Value:0.0}")));
        }
        foreach (Pace run in runs.Where(run => run.Seed == 1))
        {
            Console.WriteLine($"\n{run.Sect.Name.Trim()} (seed 1, {run.DaysPlayed} days) at the end: {run.End}");
        }
    }

    static void SeedOneTable(Pace[] runs)
    {
        // The column for map 60 appears only if some run passed it; otherwise the columns are 10
        // to 50.
        int lastColumn = runs.Any(run => run.Passes.ContainsKey(LastMap)) ? LastMap : LastMap - 10;
        int[] columns = [.. Enumerable.Range(1, lastColumn / 10).Select(tens => tens * 10)];
        Console.WriteLine("\n| sect | first boss (min) | map 5 reached (min) | "
            + string.Concat(columns.Select(map => $"map {map} falls | ")) + "maps passed by day 60 | longest wall (days) |");
        Console.WriteLine("|---|---|---|" + string.Concat(columns.Select(_ => "---|")) + "---|---|");
        foreach (Pace run in runs)
        {
            // A map that has not fallen gives NaN and so an empty cell. Days count from 1 and
            // carry a fraction, so a fall at 12.4 is shown as day 12.
            string falls = string.Concat(columns.Select(map => run.Figure($"map-{map}-falls") is var min && double.IsNaN(min)
                ? " |"
                : $" {min:0} min, day {Math.Floor(run.Figure($"map-{map}-falls-on-day"))} |"));
            Console.WriteLine($"| {run.Sect.Name.Trim()} | {run.Figure("first-boss"):0.0} | {run.Figure("map-5-reached"):0.0} |{falls} "
                + $"{run.Passes.Count} | {run.Figure("longest-wall"):0.0} |");
        }
    }

    static void Thirty(Pace[] runs)
    {
        Console.WriteLine($"\nOver the {runs.Length} runs of {Days} days:");
        Line("first boss (min)", runs.Select(run => run.Figure("first-boss")));
        Line("map 5 reached (min)", runs.Select(run => run.Figure("map-5-reached")));
        // A comparison with NaN is false, so a run that never reached map 5 is not counted here
        // but still belongs to the total.
        Console.WriteLine($"- map 5 reached within the first hour: {runs.Count(run => run.Figure("map-5-reached") <= 60)} of {runs.Length}");
        for (int map = 10; map <= LastMap; map += 10)
        {
            // A missing map becomes NaN, which Floor passes on and Line drops.
            Line($"map {map} falls (day)", runs.Select(run => Math.Floor(run.Passes.GetValueOrDefault(map, double.NaN))));
        }
        Line("maps passed by day 60", runs.Select(run => (double)run.Passes.Count));
        Line("longest wall (days)", runs.Select(run => run.Figure("longest-wall")));
        Console.WriteLine("- runs that passed map 60: " + string.Join(", ", runs.Where(run => run.Passes.ContainsKey(LastMap))
            .Select(run => $"{run.Sect.Name.Trim()} seed {run.Seed} on day {Math.Floor(run.Passes[LastMap])}")));
        Console.WriteLine($"- boss fights with the waves still coming: {runs.Sum(run => run.Figure("boss-summons-with-waves"))} of {runs.Sum(run => run.Figure("boss-summons"))}");
    }

    static void Long(Pace[] runs)
    {
        Console.WriteLine($"\nOver the {runs.Length} runs of {LongDays} days:");
        Pace[] passed = [.. runs.Where(run => run.Passes.ContainsKey(LastMap))];
        Line("map 60 falls (day)", passed.Select(run => Math.Floor(run.Passes[LastMap])));
        // Pace has no equality of its own, so Except compares references and leaves just the runs
        // that are not in passed.
        Line("maps passed on day 120 by the others", runs.Except(passed).Select(run => (double)run.Passes.Count));
        Line("longest wall (days)", runs.Select(run => run.Figure("longest-wall")));
        Console.WriteLine("\n| maps passed by the day | " + string.Join(" | ", ByDays) + " |");
        Console.WriteLine("|---|" + string.Concat(ByDays.Select(_ => "---|")));
        // Day 30 lasts from 30.0 until just before 31, so a fall at 30.4 counts for day 30 and one
        // at 31.0 does not. A run that ended early with the last map keeps its full count in the
        // later columns.
        double[][] byDay = [.. ByDays.Select(day => runs.Select(run => (double)run.Passes.Values.Count(fell => fell < day + 1)).ToArray())];
        Console.WriteLine("| least | " + string.Join(" | ", byDay.Select(counts => $"{counts.Min():0}")) + " |");
        Console.WriteLine("| median | " + string.Join(" | ", byDay.Select(counts => $"{MedianOf(counts):0.#}")) + " |");
        Console.WriteLine("| most | " + string.Join(" | ", byDay.Select(counts => $"{counts.Max():0}")) + " |");
    }

    // From the fall of the map before (the start, for the first) to the fall of this one.
    static void Walls(Pace[] runs)
    {
        Console.WriteLine("\n| map | monsters a wave | runs that passed it | median days | most days | stuck |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (GameMap map in DesignTables.Rows<GameMap>())
        {
            // The start of a run is day 1, which stands in when there is no earlier fall. If map
            // 10 fell at 5.9 and map 11 at 8.4, map 11 held the run for 2.5 days.
            double[] spans = [.. runs.Where(run => run.Passes.ContainsKey(map.Id))
                .Select(run => run.Passes[map.Id] - run.Passes.GetValueOrDefault(map.Id - 1, 1))];
            // The length is tested first because MedianOf can't take an empty array.
            if (spans.Length == 0 || MedianOf(spans) < WallDays)
            {
                continue;
            }
            // Stuck runs reached the map, having passed the one before, but did not pass it. Map 1
            // has none before it, so all runs count as having reached it.
            int stuck = runs.Count(run => !run.Passes.ContainsKey(map.Id) && (map.Id == 1 || run.Passes.ContainsKey(map.Id - 1)));
            Console.WriteLine($"| {map.Id} | {map.MonMaxCnt} | {spans.Length} | {MedianOf(spans):0.0} | {spans.Max():0.0} | {stuck} |");
        }
    }

    static void Line(string what, IEnumerable<double> values)
    {
        // The statistics cover only the runs that have a value, and the printed number of runs
        // says how many those are.
        double[] known = [.. values.Where(value => !double.IsNaN(value))];
        Console.WriteLine(known is []
            ? $"- {what}: none"
            : $"- {what}: {known.Length} runs, {known.Min():0.0} to {known.Max():0.0}, median {MedianOf(known):0.0#}, mean {known.Average():0.0#}");
    }

    /// <summary>The middle value, or the mean of the two middle ones.</summary>
    static double MedianOf(double[] values)
    {
        // Sorts a copy, so the caller's array keeps its order. For 1, 2, 4, 9 half is 2 and the
        // result is (2 + 4) / 2 = 3; the array must not be empty.
        double[] sorted = [.. values.Order()];
        int half = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }

    /// <summary>
    /// From "balance.sect3.map-10-falls 312.5 min" it takes "map-10-falls" and "312.5". The summary
    /// lines over all sects have no sect number and don't match.
    /// </summary>
    [GeneratedRegex(@"^balance\.sect\d+\.(\S+) (\S+) ")]
    private static partial Regex FigureLine();

    [GeneratedRegex(@"(\d+)@([\d.]+)")]
    private static partial Regex Fall();

    sealed class Pace(MenPai sect, int seed, int days)
    {
        readonly Dictionary<string, double> figures = [];

        public MenPai Sect { get; } = sect;

        public int Seed { get; } = seed;

        public int DaysPlayed { get; } = days;

        /// <summary>The calendar day on which each map fell.</summary>
        public Dictionary<int, double> Passes { get; } = [];

        /// <summary>What the hero has at the end.</summary>
        public string End { get; private set; } = "";

        /// <summary>
        /// An unknown name gives NaN, the same value that BalanceBenchmark reports for a map that
        /// has not fallen.
        /// </summary>
        public double Figure(string name) => figures.GetValueOrDefault(name, double.NaN);

        // A process of its own, as the document's runs were played.
        public void Play()
        {
            string self = Environment.ProcessPath!;
            var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
            // Under the dotnet host the process path is the host itself, which needs the path of
            // the assembly as its first argument.
            if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            {
                start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
            }
            start.ArgumentList.Add("balance");
            // The variable names must match the constants in BalanceBenchmark. It reads the days
            // into a static field and puts the seed into a static property, so runs with different
            // settings need separate processes.
            start.Environment["LANXIAO_BALANCE_SECTS"] = $"{Sect.Id}";
            start.Environment["LANXIAO_BALANCE_SEED"] = $"{Seed}";
            start.Environment["LANXIAO_BALANCE_DAYS"] = $"{DaysPlayed}";
            using Process process = Process.Start(start)!;
            // Both streams must be drained at the same time: a child blocked on a full error pipe
            // would never close its standard output, and the read below would never end.
            Task<string> errors = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"The run of sect {Sect.Id}, seed {Seed}, failed: {errors.Result}");
            }
            foreach (Match figure in output.Split('\n').Select(line => FigureLine().Match(line)).Where(match => match.Success))
            {
                figures[figure.Groups[1].Value] = double.Parse(figure.Groups[2].Value, CultureInfo.InvariantCulture);
            }
            string[] told = errors.Result.Split('\n');
            // The similar line "first falls, map@min:" gives minutes and does not match this
            // prefix. First throws if the line is missing.
            string falls = told.First(line => line.StartsWith($"sect{Sect.Id} falls, map@day:", StringComparison.Ordinal));
            foreach (Match fall in Fall().Matches(falls[(falls.IndexOf(':') + 1)..]))
            {
                Passes[int.Parse(fall.Groups[1].Value, CultureInfo.InvariantCulture)] = double.Parse(fall.Groups[2].Value, CultureInfo.InvariantCulture);
            }
            int end = Array.FindIndex(told, line => line.StartsWith($"sect{Sect.Id} at the end:", StringComparison.Ordinal));
            // The description spans several lines, and those after the first are indented by two
            // spaces, so the next unindented line ends it. The prefix is then cut from the joined
            // text.
            End = string.Join("\n  ", told.Skip(end).TakeWhile((line, at) => at == 0 || line.StartsWith("  ", StringComparison.Ordinal))
                .Select(line => line.Trim()))[$"sect{Sect.Id} at the end: ".Length..];
        }
    }
}
