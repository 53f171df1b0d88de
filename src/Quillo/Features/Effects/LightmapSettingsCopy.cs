using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>The lightmap settings of a renderer, copied as one set.</summary>
public static class LightmapSettingsCopy
{
    /// <summary>Gives <paramref name="target"/> the probe usage, lightmap and realtime lightmap places of <paramref name="source"/>.</summary>
    public static void Copy(Renderer source, Renderer target)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        target.lightProbeUsage = source.lightProbeUsage;
        target.lightmapIndex = source.lightmapIndex;
        target.lightmapScaleOffset = source.lightmapScaleOffset;
        target.realtimeLightmapIndex = source.realtimeLightmapIndex;
        target.realtimeLightmapScaleOffset = source.realtimeLightmapScaleOffset;
    }
}
