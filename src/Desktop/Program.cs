using Lanxiao.Desktop;

if (args.Contains("--help"))
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

try
{
    CommandLine commandLine = CommandLine.Parse(args);
    using var shell = new DesktopShell();
    try
    {
        return Game.Play(commandLine, shell);
    }
    catch (StartupException error)
    {
        // No window was opened: one of its own tells why. What fails once there is one, the game shows in it.
        StartFailure.Tell(error.Message, shell);
        return 1;
    }
}
catch (StartupException error)
{
    // A bad option, or no display.
    Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
    return 2;
}
