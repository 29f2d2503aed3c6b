using Minagiri.Desktop;

try
{
    var options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.Out.WriteLine(CommandLine.Usage);
        return 0;
    }
    return DesktopGame.Run(options);
}
catch (UsageException e)
{
    Console.Error.WriteLine($"minagiri: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
