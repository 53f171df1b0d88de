using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>The scene-wide look: sky ambient light and fog. One per render module; see <see cref="RenderSettings"/>.</summary>
public sealed class RenderEnvironment
{
    public Color ambientLight { get; set; } = Rgb.Hex(0x9FB3C8) * 0.62f;
    public bool fog { get; set; } = true;
    /// <summary>Linear or exponential; <see cref="FogMode.Off"/> behaves as <see cref="fog"/> off.</summary>
    public FogMode fogMode { get; set; } = FogMode.Linear;
    public Color fogColor { get; set; } = Rgb.Hex(0xDDE6EF);
    public float fogStartDistance { get; set; } = 60f;
    public float fogEndDistance { get; set; } = 400f;
    public float fogDensity { get; set; } = 0.01f;

    /// <summary>The frame's lighting from this environment and the sun (or a default sun when there is none).</summary>
    public SceneLighting ToLighting(Light? sun)
    {
        var lighting = SceneLighting.Default;
        lighting.AmbientColor = ambientLight;
        lighting.FogMode = fog ? fogMode : FogMode.Off;
        lighting.FogColor = fogColor;
        lighting.FogStart = fogStartDistance;
        lighting.FogEnd = fogEndDistance;
        lighting.FogDensity = fogDensity;
        if (sun != null)
        {
            lighting.SunDirection = sun.transform.forward;
            lighting.SunColor = sun.color;
            lighting.SunIntensity = sun.intensity;
            lighting.ShadowStrength = sun.shadowStrength;
        }
        return lighting;
    }
}
