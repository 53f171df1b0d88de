using System.Numerics;
using System.Text.Json.Serialization;
using Quillo.Engine;

namespace Quillo.Shared.Config;

/// <summary>
/// The settings of the matcap renderer (<see cref="Quillo.Shared.Core.Rendering.MatcapRendering"/>): its graphics tiers,
/// the current one, and the colour filter it passes on to the shaders. The running game renders with the engine's
/// own renderer and reads none of this.
/// </summary>
public sealed class MatcapedRenderingAsset : ConfigAsset
{
    public const string ResourcePath = "Config/MatcapRendering";

    /// <summary>One graphics tier.</summary>
    public sealed class GraphicsPattern
    {
        public bool useBloom;
        public bool useExtraRenderForBloomBlicks;
        /// <summary>The size of the main camera's off-screen picture relative to the screen.</summary>
        public float renderScale = 1f;
        public float nativeScale = 1f;
        public bool useFog = true;
        /// <summary>The layers the main camera draws.</summary>
        public int drawLayers = -1;
        public bool useShadows;
        /// <summary>Two shadow cameras instead of one.</summary>
        public bool useDoubleShadows;
        /// <summary>The size of one shadow camera's part of the shadow map, pixels.</summary>
        public Vector2 shadowMapResolution = new(512f, 512f);
    }

    /// <summary>The render scale of the engine's own renderer, which follows the tier.</summary>
    public sealed class PipelineScale
    {
        public float renderScale = 1f;
    }

    public GraphicsPattern[] graphicsPatterns = [];
    public PipelineScale asset = new();
    public string bloomShader = "";
    public bool srpbUse;
    public int _currentTierGraphics = 3;

    /// <summary>Never raised.</summary>
#pragma warning disable CS0067
    public event Action<int>? ChangedGraphics;
#pragma warning restore CS0067

    public event Action<bool, float>? ChangedFilter;

    /// <summary>The settings as stored, read again at every use.</summary>
    public static MatcapedRenderingAsset? Instance => ConfigAssets.Load<MatcapedRenderingAsset>(ResourcePath);

    [JsonIgnore]
    public GraphicsPattern Pattern => graphicsPatterns[_currentTierGraphics];

    [JsonIgnore]
    public int Tier => _currentTierGraphics;

    [JsonIgnore]
    public int CountPatterns => graphicsPatterns.Length;

    public void SetGraphics(int tier)
    {
        _currentTierGraphics = tier;
        asset.renderScale = graphicsPatterns[tier].renderScale;
        Debug.Log(string.Format("Setting {0} graphics", tier));
    }

    public void SetFilter(bool filter, float value) => ChangedFilter?.Invoke(filter, value);
}
