namespace Quillo.Engine.Assets;

/// <summary>
/// The checks a resource path passes before it reaches the file system: relative, no ".." segment, no drive or
/// colon, no NUL; '\' counts as a separator everywhere so a path means the same on every desktop.
/// </summary>
internal static class ResourcePath
{
    /// <summary>
    /// The path with '/' separators and without empty or "." segments; false for a path that could name a file
    /// outside the resources folder. The empty path (the folder itself) passes only when <paramref name="allowRoot"/>.
    /// </summary>
    public static bool TryNormalise(string? path, bool allowRoot, out string normal)
    {
        normal = string.Empty;
        if (path is null || path.Contains('\0') || path.Contains(':') || System.IO.Path.IsPathRooted(path))
        {
            return false;
        }
        var unified = path.Replace('\\', '/');
        if (unified.StartsWith('/'))
        {
            return false;
        }
        var segments = unified.Split('/');
        var kept = new List<string>(segments.Length);
        foreach (var segment in segments)
        {
            if (segment.Length == 0 || segment == ".")
            {
                continue;
            }
            if (segment == "..")
            {
                return false;
            }
            kept.Add(segment);
        }
        normal = string.Join('/', kept);
        return normal.Length > 0 || allowRoot;
    }

    /// <summary>True when <paramref name="fullPath"/>, already made absolute, lies in or is <paramref name="root"/>.</summary>
    public static bool IsInside(string fullPath, string rootWithSeparator)
    {
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal;
        return fullPath.StartsWith(rootWithSeparator, comparison)
               || string.Equals(fullPath + System.IO.Path.DirectorySeparatorChar, rootWithSeparator, comparison);
    }
}
