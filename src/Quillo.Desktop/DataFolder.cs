namespace Quillo.Desktop;

/// <summary>Where the game keeps preferences, logs and local service files.</summary>
public static class DataFolder
{
    /// <summary>
    /// <paramref name="flag"/> (from --data-dir) when given; else $XDG_DATA_HOME/quillo when that is an absolute
    /// path; else ~/.local/share/quillo.
    /// </summary>
    public static string Resolve(string? flag, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(flag)) return Path.GetFullPath(flag);
        var xdg = environment("XDG_DATA_HOME");
        // The base directory rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "quillo");
        return Path.Combine(home, ".local", "share", "quillo");
    }

    public static string Resolve(string? flag) =>
        Resolve(flag, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
