using Lanxiao.Engine.Device;

namespace Lanxiao.Server;

public sealed record ServerOptions(string DataDir)
{
    const string DefaultUrls = "http://127.0.0.1:5180";

    public const string Usage = $"""
        Usage: Lanxiao.Server --data-dir DIR [--urls URLS] [--content DIR] [--child]
          --data-dir DIR   holds the database, and {ServerConfig.FileName} with the notice and the gift codes
          --urls URLS      where to listen (default {DefaultUrls}); port 0 takes a free one
          --content DIR    the packed content to serve as updates (default: data beside the server)
          --child          end when the standard input closes, that is, with the parent process
        """;

    public string Urls { get; init; } = DefaultUrls;

    public string ContentDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");

    public bool IsChild { get; init; }

    public TimeProvider Time { get; init; } = Clock.Source;

    /// <summary>The cost of hashing a new password. Each account remembers the cost that it was hashed with.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    public AttemptLimits Attempts { get; init; } = new();

    /// <summary>
    /// How long an upload may hold its place: the largest form at 140 kB a second. A sender with a token who sends just
    /// above the least rate would otherwise keep a place for a quarter of an hour.
    /// </summary>
    public TimeSpan UploadHold { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>
    /// What the login answers that carry a save may hold at once, in bytes: each its packed save and the buffers that
    /// unpack and send it, about 170 kB. A hundred answers of saves packed to 500 kB fit, or nearly 400 of the saves of
    /// ordinary play; a login beyond it is told that the server is busy.
    /// </summary>
    public long AnswerRoom { get; init; } = 64 << 20;

    /// <summary>Called as an upload's save starts to unpack, on the thread that unpacks it.</summary>
    public Action? OnUnpack { get; init; }

    /// <summary>Takes the faults of the server itself, from any thread. Nothing that a client sent is in them.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>Takes the method and path of each request before it is answered, from any thread.</summary>
    public Action<string>? OnRequest { get; init; }

    /// <exception cref="StartupException">An option is unknown, incomplete or missing.</exception>
    public static ServerOptions Parse(string[] args)
    {
        var options = new ServerOptions("");
        for (var line = new ArgumentReader(args); line.NextOption();)
        {
            options = line.Option switch
            {
                "--data-dir" => options with { DataDir = line.Value() },
                "--urls" => options with { Urls = HttpUrls(line.Value()) },
                "--content" => options with { ContentDir = ExistingFolder(line.Value()) },
                "--child" => options with { IsChild = true },
                _ => throw line.UnknownOption(),
            };
        }
        return options.DataDir != "" ? options : throw new StartupException("The option --data-dir is required.");
    }

    // Checked here because the web server takes a mistyped address for a host name, and then listens to the whole network.
    static string HttpUrls(string urls) =>
        urls.Split(';').All(url => Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttp
            && (uri.HostNameType != UriHostNameType.Dns || uri.IsLoopback))
            ? urls
            : throw new StartupException($"\"{urls}\" is not an address like {DefaultUrls}.");

    static string ExistingFolder(string path) =>
        Directory.Exists(path) ? path : throw new StartupException($"There is no content folder \"{path}\".");
}
