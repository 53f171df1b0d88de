using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>
/// A configuration asset: a record of designer data stored as one JSON file under Resources/, or inside another
/// asset's file. It has a name (the file name without extension) and can be destroyed, after which the classes
/// that hold it load it again.
/// </summary>
public abstract class ConfigAsset
{
    /// <summary>The asset's name: the last segment of its resource path, or what its owner named it.</summary>
    [JsonIgnore]
    public string name { get; set; } = string.Empty;

    /// <summary>The resource path it was loaded from; null for an asset written inline in another one.</summary>
    [JsonIgnore]
    public string? resourcePath { get; internal set; }

    [JsonIgnore]
    public bool IsDestroyed { get; private set; }

    /// <summary>Marks the asset gone; holders notice at their next access and load a fresh copy.</summary>
    public void Destroy() => IsDestroyed = true;

    /// <summary>True for a reference to an asset that exists and has not been destroyed.</summary>
    public static bool IsAlive(ConfigAsset? asset) => asset is { IsDestroyed: false };

    public override string ToString() => name.Length > 0 ? name : GetType().Name;
}
