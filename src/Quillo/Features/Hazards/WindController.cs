using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using EngineShader = Quillo.Engine.Rendering.Shader;

namespace Quillo.Features.Hazards;

/// <summary>
/// The level's wind and ground fog: every frame it gives the scene's shaders the wind (gusting slowly on its x and z),
/// the fineness of the foliage's sway and the depth of the fog lying on the low ground. Swaying trees and bushes
/// lean in that wind; when the controller goes, the wind drops and the ground fog lifts.
/// </summary>
public sealed class WindController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Vector4 wind, float windFrequency, float waveSizeFoliageShader, float fogHeight, float bottomFog)
    {
        this.Wind = wind;
        this.WindFrequency = windFrequency;
        this.WaveSizeFoliageShader = waveSizeFoliageShader;
        this.FogHeight = fogHeight;
        this.BottomFog = bottomFog;
    }

    /// <summary>x and z: the push across the ground; y: the flutter; w: the force.</summary>
    public Vector4 Wind = new(0.85f, 0.075f, 0.4f, 0.5f);
    public float WindFrequency = 0.75f;
    public float WaveSizeFoliageShader = 10f;
    /// <summary>How deep the ground fog lies above <see cref="BottomFog"/>, metres; 0 or less: no ground fog.</summary>
    public float FogHeight;
    public float BottomFog;
    public Vector4 TempWind;
    public float TempWindForce;

    protected override void Update() => Apply(Time.time);

    /// <summary>Sets the scene's wind and fog values for the game time <paramref name="t"/> in seconds.</summary>
    public void Apply(float t)
    {
        TempWind = Wind;
        TempWindForce = Wind.W;
        TempWind.X = Wind.X * (MathF.Sin(t * WindFrequency) * MathF.Sin(t * 0.375f) + 1.25f) * 0.5f;
        TempWind.Z = Wind.Z * (MathF.Sin(t * WindFrequency) * MathF.Sin(t * 0.193f) + 1.25f) * 0.5f;
        TempWind.W = TempWindForce;
        EngineShader.SetGlobalVector(ShaderGlobals.Wind, TempWind);
        EngineShader.SetGlobalVector(ShaderGlobals.HeightFog, HeightFog(BottomFog, FogHeight));
        // A wave size of 0 would divide by zero; such foliage sways all in one piece.
        EngineShader.SetGlobalFloat(ShaderGlobals.FoliageWaveSize, WaveSizeFoliageShader > 0f ? 0.5f / WaveSizeFoliageShader : 0f);
    }

    /// <summary>
    /// The ground fog's shader value: (1 / depth, top / depth, 0, 0) with top = bottom + height; a fog of no depth
    /// (which would divide by zero) is none at all.
    /// </summary>
    public static Vector4 HeightFog(float bottom, float height)
    {
        var top = bottom + height;
        var span = top - bottom;
        return span > 1e-4f ? new Vector4(1f / span, top / span, 0f, 0f) : Vector4.Zero;
    }

    protected override void OnDestroy()
    {
        EngineShader.SetGlobalVector(ShaderGlobals.Wind, Vector4.Zero);
        EngineShader.SetGlobalVector(ShaderGlobals.HeightFog, Vector4.Zero);
    }
}
