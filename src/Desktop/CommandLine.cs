/*
 * Turns the program's arguments into a record of settings. Parse starts from the defaults and
 * replaces one property for each option it reads, so when an option is repeated the last one wins.
 * Address checks the two server options; a failure surfaces as a StartupException that names the
 * option.
 */
namespace Lanxiao.Desktop;

/// <param name="GameServer">Null leaves the setting of the build as it is; so does <paramref name="UpdateServer"/>.</param>
sealed record CommandLine(string DataDirectory, string? GameServer = null, string? UpdateServer = null)
{
    public const string Usage = $"""
        Usage: Lanxiao.Desktop [--data-dir DIR] [--game-server HOST:PORT] [--update-server HOST:PORT/PATH]
          --data-dir       holds the save, the package cache and the log (default: Lanxiao in the application-data folder)
          --game-server    the server for accounts, uploads and leaderboards
          --update-server  the server for content updates
        An address that is given neither here nor in {BuildSettings.FileName} is served by a local server that the game starts.
        """;

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet; without it the result
    /// would be empty, and the data would land relative to the working directory.
    /// </summary>
    static string DefaultDataDirectory => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Lanxiao");

    /// <exception cref="StartupException">An option is unknown or has no usable value.</exception>
    public static CommandLine Parse(string[] args)
    {
        var parsed = new CommandLine(DefaultDataDirectory);
        // NextOption both advances and tests, so the loop needs no step of its own.
        for (var line = new ArgumentReader(args); line.NextOption();)
        {
            parsed = line.Option switch
            {
                "--data-dir" => parsed with { DataDirectory = Path.GetFullPath(line.Value()) },
                "--game-server" => parsed with { GameServer = Address(line) },
                "--update-server" => parsed with { UpdateServer = Address(line) },
                _ => throw line.UnknownOption(),
            };
        }
        return parsed;
    }

    static string Address(ArgumentReader line)
    {
        string address = line.Value().TrimEnd('/');
        return !address.Contains("://") && Uri.TryCreate("http://" + address, UriKind.Absolute, out _)
            ? address
            : throw new StartupException($"The option {line.Option} needs an address like 127.0.0.1:5180, not \"{address}\".");
    }
}
