using System.Diagnostics;
using Debug = Quillo.Engine.Debug;

namespace Quillo.Features.Settings;

/// <summary>
/// Opens a web page in the player's own browser. Only a fixed, plain https address is ever handed over: no other
/// scheme, no user name or password in it, no spaces or control characters, and it goes to the opener as one
/// argument, never through a shell.
/// </summary>
public static class SystemBrowser
{
    public const int MaxLength = 2048;

    /// <summary>The address when it is one this game opens; false (and none) otherwise.</summary>
    public static bool TryAddress(string? text, out Uri? address)
    {
        address = null;
        if (string.IsNullOrEmpty(text) || text.Length > MaxLength)
            return false;
        foreach (var c in text)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c == '"' || c == '\'' || c == '\\')
                return false;
        }
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps
            || uri.UserInfo.Length > 0 || uri.Host.Length == 0 || uri.HostNameType != UriHostNameType.Dns)
            return false;
        address = uri;
        return true;
    }

    /// <summary>Opens <paramref name="text"/> when it passes <see cref="TryAddress"/>; false, logged, otherwise.</summary>
    public static bool Open(string? text)
    {
        if (!TryAddress(text, out var address) || address is null)
        {
            Debug.LogError("Not opened: \"" + text + "\" is not an https page address.");
            return false;
        }
        try
        {
            using var process = Process.Start(Opener(address.AbsoluteUri));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogError("The browser could not be started for " + address.AbsoluteUri + ": " + e.Message);
            return false;
        }
    }

    private static ProcessStartInfo Opener(string address)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
