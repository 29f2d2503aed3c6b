using System.ComponentModel;
using System.Diagnostics;
using Minagiri.Platform;

namespace Minagiri.Desktop;

/// <summary>
/// Opens web pages with the desktop's standard opener, which starts the player's browser. The address
/// goes to the opener as its one argument, never through a shell. The engine hands over only the
/// build's own addresses.
/// </summary>
public sealed class XdgUrlOpener(ILog log, string command = XdgUrlOpener.Command) : IUrlOpener
{
    public const string Command = "xdg-open";

    public bool Open(string url)
    {
        var start = new ProcessStartInfo(command) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            // The opener hands the page to the browser and leaves; nothing waits for it.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Win32Exception e)
        {
            log.Warn($"cannot open {url}: {command}: {e.Message}");
            return false;
        }
    }
}
