/*
 * Stores the graphics presets in four tables and finds the entry for a given quality level. A
 * global preset names a level for resolution, detail and drawing distance, and each of those is
 * then looked up in its own table. The TryGet methods share one generic search that logs a miss
 * and hands back a default preset, while the Exist methods run the same search without logging.
 */
using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>The graphics presets: global levels, and the resolution, detail and drawing-distance levels they select.</summary>
public class SCRQualitySettings : ConfigAsset
{
    public const string ResourcePath = "Config/CNFQualitySettings";

    private static readonly HeldConfig<SCRQualitySettings> Held = new(ResourcePath);

    /// <summary>Names of the render settings whose render scale follows the resolution preset.</summary>
    public List<string> _universalRenderPipelineConfigs = new();

    /// <summary>
    /// TryGet and Exists scan these lists from the start and stop at the first match, so a second
    /// preset with the same level is never reached.
    /// </summary>
    public List<GlobalQualityPreset> _globalQualityPresets = new();
    public List<RenderingResolutionPreset> _renderingResolutionPresets = new();
    public List<LevelOfDetailPreset> _levelOfDetailsPresets = new();
    public List<DrawingDistancePreset> _drawingDistancePresets = new();

    public static SCRQualitySettings? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRQualitySettings? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// Returns the list itself, not a copy, so changes made through it change the configuration.
    /// JsonIgnore keeps this view out of the JSON.
    /// </summary>
    [JsonIgnore]
    public List<string> UrpAssets => _universalRenderPipelineConfigs;

    /// <summary>
    /// The levels in the preset found here are the arguments for the three lookups below.
    /// </summary>
    public bool TryGetGlobalQualityPreset(Quality quality, out GlobalQualityPreset preset) =>
        TryGet(_globalQualityPresets, quality, p => p._preset, "Global Quality Preset \"{0}\" not found! Return default preset.", out preset);

    public bool TryGetRenderingResolutionPreset(Quality quality, out RenderingResolutionPreset preset) =>
        TryGet(_renderingResolutionPresets, quality, p => p._preset, "Rendering Resolution Preset \"{0}\" not found! Return default preset.", out preset);

    public bool TryGetLevelOfDetailPreset(Quality quality, out LevelOfDetailPreset preset) =>
        TryGet(_levelOfDetailsPresets, quality, p => p._preset, "Level Of Detail Preset \"{0}\" not found! Return default preset", out preset);

    public bool TryGetDrawingDistancePreset(Quality quality, out DrawingDistancePreset preset) =>
        TryGet(_drawingDistancePresets, quality, p => p._preset, "Drawing Distance Preset \"{0}\" not found! Return default preset", out preset);

    /// <summary>
    /// Asks without side effects; the matching TryGet method would log an error when the level is
    /// absent.
    /// </summary>
    public bool DoesGlobalPresetExist(Quality quality) => Exists(_globalQualityPresets, quality, p => p._preset);

    public bool DoesRenderingResolutionPresetExist(Quality quality) => Exists(_renderingResolutionPresets, quality, p => p._preset);

    public bool DoesLevelOfDetailsPresetExist(Quality quality) => Exists(_levelOfDetailsPresets, quality, p => p._preset);

    public bool DoesDrawingDistancePresetExist(Quality quality) => Exists(_drawingDistancePresets, quality, p => p._preset);

    // Settings screens and the graphics system call these on a change, never per frame.
    private static bool TryGet<T>(List<T> presets, Quality quality, Func<T, Quality> level, string message, out T preset) where T : new()
    {
        foreach (var item in presets)
        {
            if (level(item) == quality)
            {
                // The presets are classes, so the caller gets the stored object and any write to
                // it changes the table.
                preset = item;
                return true;
            }
        }
        // Just the literal {0} is replaced, so a missing Low preset is reported with "Low" between
        // the quotes.
        ConfigAssets.Log.Error(message.Replace("{0}", quality.ToString(), StringComparison.Ordinal));
        // The caller gets a usable object even on a miss, built from the field initialisers and
        // not added to the list. Its _preset is Low whatever level was asked for, so only the
        // return value tells a miss from a match.
        preset = new T();
        return false;
    }

    private static bool Exists<T>(List<T> presets, Quality quality, Func<T, Quality> level)
    {
        foreach (var item in presets)
        {
            if (level(item) == quality)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The three selected levels are independent of _preset and of each other, so one global level
    /// can mix different levels of the other tables.
    /// </summary>
    public class GlobalQualityPreset
    {
        public Quality _preset = Quality.Low;
        public Quality _renderingResolution = Quality.Low;
        /// <summary>
        /// Exposed as LevelOfDetail, so it belongs with TryGetLevelOfDetailPreset and not with the
        /// drawing distance.
        /// </summary>
        public Quality _levelOfDistance = Quality.Low;
        public Quality _drawingDistance = Quality.Low;
        public bool _useFog;
        public bool _useBlur;
        public bool _useChromaticAberration;
        /// <summary>
        /// The fallback preset from TryGet carries this 30, with fog, blur and chromatic aberration
        /// off.
        /// </summary>
        public int _fpsLimit = 30;
        public float _fixedTimeStep;

        [JsonIgnore] public Quality Preset => _preset;
        [JsonIgnore] public Quality RenderingResolution => _renderingResolution;
        [JsonIgnore] public Quality LevelOfDetail => _levelOfDistance;
        [JsonIgnore] public Quality DrawingDistance => _drawingDistance;
        [JsonIgnore] public bool UseFog => _useFog;
        [JsonIgnore] public bool UseBlur => _useBlur;
        [JsonIgnore] public bool UseChromaticAberration => _useChromaticAberration;
        [JsonIgnore] public int FpsLimit => _fpsLimit;
        [JsonIgnore] public float FixedTimeStep => _fixedTimeStep;
    }

    public class RenderingResolutionPreset
    {
        public Quality _preset = Quality.Low;
        /// <summary>
        /// Also the scale a caller receives when the requested resolution level is missing.
        /// </summary>
        public float _renderScale = 0.5f;

        [JsonIgnore] public Quality Preset => _preset;
        [JsonIgnore] public float RenderScale => _renderScale;
    }

    /// <summary>
    /// Carries nothing but its level, so a lookup tells whether the level is configured and adds no
    /// further values.
    /// </summary>
    public class LevelOfDetailPreset
    {
        public Quality _preset = Quality.Low;

        [JsonIgnore] public Quality Preset => _preset;
    }

    public class DrawingDistancePreset
    {
        public Quality _preset = Quality.Low;
        /// <summary>
        /// Also the value in the fallback when no drawing-distance preset matches.
        /// </summary>
        public float _culling = 0.9f;

        [JsonIgnore] public Quality Preset => _preset;
        [JsonIgnore] public float Culling => _culling;
    }
}
