/*
 * Checks every name before running anything, so that a misspelt one exits with 2 and no figures.
 */
using Lanxiao.Bench;

if (args is ["--help"])
{
    Console.WriteLine("Usage: Lanxiao.Bench [NAME...]   runs the named benchmarks, or all the quick ones");
    Console.WriteLine("Names: " + string.Join(", ", Benchmark.All.Select(b => b.IsLong ? b.Name + " (long)" : b.Name)));
    return 0;
}
if (args.FirstOrDefault(name => Benchmark.All.All(b => b.Name != name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark \"{unknown}\"; --help lists them.");
    return 2;
}

// Benchmark.All sets the order, and a name given twice still runs once.
foreach (Benchmark benchmark in Benchmark.All.Where(b => args.Length == 0 ? !b.IsLong : args.Contains(b.Name)))
{
    benchmark.Run();
}
return 0;
