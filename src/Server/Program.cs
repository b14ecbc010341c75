using Lanxiao.Server;

if (args.Contains("--help"))
{
    Console.WriteLine(ServerOptions.Usage);
    return 0;
}

try
{
    ServerOptions options = ServerOptions.Parse(args);
    await using GameServer server = await GameServer.StartAsync(options);
    Console.WriteLine($"Listening on {server.Address}");
    if (options.IsChild)
    {
        // The system closes the parent's end of the pipe however the parent ends, even when it is killed.
        new Thread(() =>
        {
            Console.OpenStandardInput().CopyTo(Stream.Null);
            server.RequestStop();
        })
        { IsBackground = true }.Start();
    }
    await server.WaitForStopAsync();
    return 0;
}
catch (StartupException error)
{
    Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
    return 1;
}
