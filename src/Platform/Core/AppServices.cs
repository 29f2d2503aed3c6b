namespace Minagiri.Platform;

/// <summary>The local date, injectable so tests can play on any day of the month.</summary>
public interface IClock
{
    int DayOfMonth { get; }
}

public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place the real date is read
    public int DayOfMonth => DateTime.Today.Day;
#pragma warning restore RS0030
}

public sealed class FixedClock(int dayOfMonth) : IClock
{
    public int DayOfMonth { get; set; } = dayOfMonth;
}

/// <summary>Opens a web address in the player's browser: the desktop's own opener in the window.</summary>
public interface IUrlOpener
{
    /// <summary>Hands <paramref name="url"/> to the browser; false when there is no way to open it here.</summary>
    bool Open(string url);
}

/// <summary>Headless runs open no browser; every address handed over counts as opened.</summary>
public sealed class HeadlessUrlOpener : IUrlOpener
{
    public bool Open(string url) => true;
}

/// <summary>Screen size in pixels and the rendering resolution the game asked for.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int width { get; private set; } = width;
    public int height { get; private set; } = height;
    public int renderWidth { get; private set; } = width;
    public int renderHeight { get; private set; } = height;
    public bool fullScreen { get; set; }

    /// <summary>Called by the window when it is resized.</summary>
    public void Resize(int w, int h)
    {
        // Keep the same rendering scale the game chose for the old size.
        float sx = renderWidth / (float)Math.Max(1, width), sy = renderHeight / (float)Math.Max(1, height);
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        renderWidth = Math.Max(1, (int)(width * sx));
        renderHeight = Math.Max(1, (int)(height * sy));
    }

    public void SetResolution(int w, int h, bool full)
    {
        renderWidth = Math.Clamp(w, 1, width);
        renderHeight = Math.Clamp(h, 1, height);
        fullScreen = full;
    }
}

/// <summary>
/// Application services: frame-rate target, web links (only the addresses the settings list), network
/// reachability, the day of the month, and the one-time start-up notice about the save.
/// </summary>
public sealed class AppServices
{
    readonly IUrlOpener? opener;
    readonly HashSet<string> allowed;
    string? startupNotice;

    internal AppServices(IClock clock, IUrlOpener? opener, IReadOnlyCollection<string> allowedUrls, bool reachable,
                         string? startupNotice)
    {
        Clock = clock;
        this.opener = opener;
        allowed = new HashSet<string>(allowedUrls, StringComparer.Ordinal);
        internetReachable = reachable;
        this.startupNotice = startupNotice;
    }

    public IClock Clock { get; }
    public int targetFrameRate { get; set; } = 60;
    public bool internetReachable { get; set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Addresses handed to the browser so far (headless checks read this).</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>
    /// Opens <paramref name="url"/> if it is one of the configured addresses; anything else never reaches the
    /// opener. False when it was refused, or when there is no opener or it could not start the browser.
    /// </summary>
    public bool OpenURL(string url)
    {
        if (!allowed.Contains(url) || opener == null) return false;
        OpenedUrls.Add(url);
        return opener.Open(url);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>The start-up message for the player (the save could not be used as usual), handed out once: null after that, and when there is none.</summary>
    public string? TakeStartupNotice()
    {
        var notice = startupNotice;
        startupNotice = null;
        return notice;
    }
}
