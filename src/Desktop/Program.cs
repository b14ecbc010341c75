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
        Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
        shell.ShowLastWords(error.Message, exitCode: 1);
        return 1;
    }
}
catch (StartupException error)
{
    // A bad option, or no display: there is nowhere to show a box.
    Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
    return 2;
}
