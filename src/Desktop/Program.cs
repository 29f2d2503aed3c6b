/*
 * Parses the arguments, then prints help, restores a backup or runs the game, whose result becomes
 * the exit code.
 */
using Minagiri.Desktop;
using Minagiri.Desktop.Saves;

try
{
    var options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.Out.WriteLine(CommandLine.Usage);
        return 0;
    }
    PathChecks.Check(options);
    var storePath = options.StorePath ?? SavePaths.DefaultStore(Environment.GetEnvironmentVariable);
    // Any number given, even 0, restores and exits without starting the game.
    if (options.RestoreBackup is int backup)
        return RestoreCommand.Run(storePath, backup, TimeProvider.System, Console.Out, Console.Error);
    return DesktopGame.Run(options, storePath, GameSettings.Load(GameSettings.ShippedPath));
}
catch (UsageException e)
{
    // Paths refused by PathChecks end here too.
    Console.Error.WriteLine($"minagiri: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
catch (SettingsException e)
{
    Console.Error.WriteLine($"minagiri: {e.Message}");
    return 2;
}
