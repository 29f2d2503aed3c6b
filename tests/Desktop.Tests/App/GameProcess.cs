using System.Diagnostics;

namespace Minagiri.Tests;

/// <summary>Runs the real executable, as a player's shell would, and returns its exit code and everything it printed.</summary>
static class GameProcess
{
    public static (int Code, string Output) Run(params string[] args)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "minagiri.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(exe);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
