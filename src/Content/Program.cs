/*
 * Chooses a command by the shape of the arguments and turns the outcome into an exit code. Help
 * and success give 0; a PackException or a file error gives one line on standard error and 2.
 * Other exceptions are not caught.
 */
using Lanxiao.Content.Packing;

const string Usage = """
    Usage: Lanxiao.Content pack --out DIR [--key FILE] [--version N]
           Lanxiao.Content sheets --out DIR [PART-OF-PATH]

      pack       writes the packages and their manifest
      --key      the private key that signs the logic (ECDSA P-256, PEM); by default a development key
      --version  the manifest's version; by default it follows the clock whenever a package changes
      sheets     lays the pictures side by side, to be looked over
    """;

try
{
    switch (args)
    {
        // Standing first, this lets a closing "--help" win over a command that would otherwise
        // run.
        case [] or [.., "--help"]:
            Console.WriteLine(Usage);
            break;
        case ["pack", .. var options]:
            PackCommand.Parse(options).Run();
            break;
        // At most one more argument may follow. Without it the filter is "", which every path
        // contains.
        case ["sheets", "--out", string folder, .. { Length: <= 1 } filter]:
            foreach (string file in Studio.All.SelectMany(studio => ContactSheet.Write(studio, filter.FirstOrDefault(""), folder)))
            {
                Console.WriteLine(file);
            }
            break;
        default:
            throw new PackException($"\"{string.Join(' ', args)}\" is not understood; see --help.");
    }
    return 0;
}
catch (Exception error) when (error is PackException or IOException or UnauthorizedAccessException)
{
    // In this form a build shows the line as an error of its own.
    Console.Error.WriteLine($"Lanxiao.Content: error: {error.Message}");
    // An inner exception, as Naming attaches it, comes from a recipe's own code, so its trace
    // helps to find the spot.
    if (error is PackException { InnerException: { } cause })
    {
        Console.Error.WriteLine(cause.StackTrace);
    }
    return 2;
}
