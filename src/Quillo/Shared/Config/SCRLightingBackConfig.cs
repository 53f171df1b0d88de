/*
 * Stores an array of ambient and fog colour pairs, each tagged with a material name, and exposes
 * it through AllLights.
 */
using System.Text.Json.Serialization;
using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Config;

/// <summary>Ambient and fog colours per background material; kept for the data, not read in play.</summary>
public class SCRLightingBackConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFLightBackConfig";

    private static readonly HeldConfig<SCRLightingBackConfig> Held = new(ResourcePath);

    /// <summary>
    /// Left out of the JSON, so loading the config does not fill it; the stored colours are in
    /// _allLights.
    /// </summary>
    [JsonIgnore]
    public Dictionary<string, ColorBack> materialLib = new();

    public ConfigBack[] _allLights = Array.Empty<ConfigBack>();

    public static SCRLightingBackConfig? Instance => Held.Get();

    /// <summary>
    /// Returns the stored array itself, so a change to an element changes the config.
    /// </summary>
    [JsonIgnore]
    public ConfigBack[] AllLights => _allLights;

    public void SetToDictionary()
    {
    }

    public struct ConfigBack
    {
        public string material;
        public ColorBack colors;
    }

    public struct ColorBack
    {
        public Color ambientColor;
        public Color fogColor;
    }
}
