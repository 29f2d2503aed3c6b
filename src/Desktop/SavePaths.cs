namespace Minagiri.Desktop;

/// <summary>Where the game keeps the player's progress: the XDG data folder, as desktop Linux programs do.</summary>
public static class SavePaths
{
    public static string DataDirectory(Func<string, string?> env)
    {
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "minagiri");
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "minagiri");
    }

    public static string DefaultStore(Func<string, string?> env) => Path.Combine(DataDirectory(env), "progress.db");
}
