/*
 * Starts the host under dotnet, waits up to two minutes, and returns its exit code with standard
 * output followed by standard error.
 */
using System.Diagnostics;

namespace Quillo.Tests.Desktop;

/// <summary>Runs the built desktop host as its own process, the way a player starts it.</summary>
internal static class DesktopHostProcess
{
    public static (int ExitCode, string Output) Run(params string[] args)
    {
        var host = Path.Combine(AppContext.BaseDirectory, "Quillo.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(host);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are drained while the process runs; with a redirected pipe left full, the
        // host would block on writing and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop host did not quit");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
