using System.Diagnostics;

namespace Quillo.Tests.Game;

/// <summary>Runs the built desktop host as its own process, the way a player starts it.</summary>
internal static class DesktopHostProcess
{
    public static (int ExitCode, string Output) Run(params string[] args) => Run(null, args);

    /// <summary>The same with these environment variables set, or taken away where the value is null.</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var host = Path.Combine(AppContext.BaseDirectory, "Quillo.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        start.ArgumentList.Add(host);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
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
