using Quillo.Shared.Core;
using System.Text.Json;
using Quillo.Shared.Config;

namespace Quillo.Game.Startup;

/// <summary>The build's version record, read from the "Version" text resource ({"AppVersion", "AppBundleId"}).</summary>
public static class AppInfo
{
    public const string ResourcePath = "Version";

    /// <summary>The build's bundle id; "" when the resource or the key is missing or unreadable.</summary>
    public static string BundleID => Read("AppBundleId");

    public static string AppVersion => Read("AppVersion");

    private static string Read(string key)
    {
        var text = ConfigAssets.LoadText(ResourcePath);
        if (text is null)
            return string.Empty;
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(key, out var value)
                ? value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : value.GetRawText()
                : string.Empty;
        }
        catch (JsonException e)
        {
            ConfigAssets.Log.Error("\"" + ResourcePath + "\" is malformed: " + e.Message);
            return string.Empty;
        }
    }
}
