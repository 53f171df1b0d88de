using System.Numerics;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>The compiled lit shader and its uniform locations, looked up once.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _texTransform, _sunDirection, _sunColor, _ambientColor, _viewPos, _fogColor, _fogParams;
    private readonly int _emission, _outlineColor, _outlineContrast, _dissolve, _lit, _useFog;
    private readonly int _wind, _windParams, _heightFog, _inception;
    private readonly int _lightmapST, _lightmapUv2, _probeSH;
    private Vector4 _windScene;
    // The material whose values the shader holds now: draws of one material in a row set them once.
    private Material? _current;

    public LitShader(string vertex, string fragment, bool instanced)
    {
        Shader = Rl.Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Rl.Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the lit shader did not compile");
        if (instanced)
        {
            // raylib feeds the per-instance matrix to the attribute found at the model-matrix slot.
            Shader.Locs[(int)Rl.ShaderLocationIndex.MatrixModel] = Rl.Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
        _texTransform = Rl.Raylib.GetShaderLocation(Shader, "texTransform");
        _sunDirection = Rl.Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Rl.Raylib.GetShaderLocation(Shader, "sunColor");
        _ambientColor = Rl.Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPos = Rl.Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Rl.Raylib.GetShaderLocation(Shader, "fogColor");
        _fogParams = Rl.Raylib.GetShaderLocation(Shader, "fogParams");
        _emission = Rl.Raylib.GetShaderLocation(Shader, "emission");
        _outlineColor = Rl.Raylib.GetShaderLocation(Shader, "outlineColor");
        _outlineContrast = Rl.Raylib.GetShaderLocation(Shader, "outlineContrast");
        _dissolve = Rl.Raylib.GetShaderLocation(Shader, "dissolve");
        _lit = Rl.Raylib.GetShaderLocation(Shader, "lit");
        _useFog = Rl.Raylib.GetShaderLocation(Shader, "useFog");
        _wind = Rl.Raylib.GetShaderLocation(Shader, "wind");
        _windParams = Rl.Raylib.GetShaderLocation(Shader, "windParams");
        _heightFog = Rl.Raylib.GetShaderLocation(Shader, "heightFog");
        _inception = Rl.Raylib.GetShaderLocation(Shader, "inception");
        _lightmapST = Rl.Raylib.GetShaderLocation(Shader, "lightmapST");
        _lightmapUv2 = Rl.Raylib.GetShaderLocation(Shader, "lightmapUv2");
        _probeSH = Rl.Raylib.GetShaderLocation(Shader, "probeSH");
        if (_probeSH < 0) _probeSH = Rl.Raylib.GetShaderLocation(Shader, "probeSH[0]");
    }

    /// <summary>Hands a shader of baked light what one draw is lit by (its lightmap's place, or its probe light).</summary>
    public void SetBaked(in BakedLight light)
    {
        if (light.Lightmap != null)
        {
            Set(_lightmapST, light.LightmapScaleOffset);
            Set(_lightmapUv2, light.LightmapUsesUv2 ? 1f : 0f);
        }
        if (light.HasProbe && _probeSH >= 0)
        {
            var constants = stackalloc Vector4[7];
            light.Probe.ToShaderConstants(new Span<Vector4>(constants, 7));
            Rl.Raylib.SetShaderValueV(Shader, _probeSH, constants, Rl.ShaderUniformDataType.Vec4, 7);
        }
    }

    public Rl.Shader Shader { get; }

    public void SetScene(in SceneLighting lighting, Vector3 eye)
    {
        var sun = lighting.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.SunDirection) : -Vector3.UnitY;
        Set(_sunDirection, sun);
        Set(_sunColor, Rgb(lighting.SunColor) * lighting.SunIntensity);
        Set(_ambientColor, Rgb(lighting.AmbientColor));
        Set(_viewPos, eye);
        Set(_fogColor, Rgb(lighting.FogColor));
        var mode = lighting.FogMode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 0f };
        Set(_fogParams, new Vector4(mode, lighting.FogStart, lighting.FogEnd, lighting.FogDensity));
        Set(_wind, lighting.Wind);
        Set(_heightFog, lighting.HeightFog);
        Set(_inception, lighting.Inception);
        // The material's sway goes in x per draw; the rest holds for the whole camera.
        _windScene = new Vector4(0f, lighting.FoliageWaveSize, lighting.Time, 0f);
        _current = null;
    }

    /// <summary>
    /// Hands the shader the material's values, unless they are the ones it holds: a camera's draws are sorted by
    /// material, and a material does not change while one camera is drawn (<see cref="SetScene"/> starts afresh).
    /// </summary>
    public void SetMaterial(Material material)
    {
        if (ReferenceEquals(material, _current)) return;
        _current = material;
        Set(_texTransform, new Vector4(material.mainTextureScale, material.mainTextureOffset.X, material.mainTextureOffset.Y));
        var emission = material.IsKeywordEnabled(Material.EmissionKeyword) ? Rgb(material.emissionColor) : Vector3.Zero;
        Set(_emission, emission);
        var outline = material.IsKeywordEnabled(Material.OutlineKeyword) ? material.GetColor(Material.OutlineColorProperty, Color.white) : Color.clear;
        Set(_outlineColor, new Vector4(outline.r, outline.g, outline.b, outline.a));
        Set(_outlineContrast, material.GetFloat(Material.OutlineContrastProperty, 2f));
        Set(_dissolve, Dissolve(material));
        Set(_lit, material.lit ? 1f : 0f);
        Set(_useFog, material.fog ? 1f : 0f);
        // Shaders without the sway (the instanced one) have no location for it: setting it is then a no-op.
        Set(_windParams, _windScene with { X = MathF.Max(0f, material.GetFloat(Material.WindSwayProperty)) });
    }

    public void Dispose() => Rl.Raylib.UnloadShader(Shader);

    /// <summary>How far the material has dissolved (0: whole, 1: gone).</summary>
    public static float Dissolve(Material material) =>
        material.IsKeywordEnabled(Material.DissolveKeyword) || material.HasFloat(Material.DissolveProperty)
            ? Math.Clamp(material.GetFloat(Material.DissolveProperty), 0f, 1f) : 0f;

    /// <summary>Whether drawing the material may leave pixels out (it is dissolving).</summary>
    public static bool Dissolves(Material material) => Dissolve(material) > 0f;

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    private void Set(int location, float value) => Rl.Raylib.SetShaderValue(Shader, location, &value, Rl.ShaderUniformDataType.Float);
    private void Set(int location, Vector3 value) => Rl.Raylib.SetShaderValue(Shader, location, &value, Rl.ShaderUniformDataType.Vec3);
    private void Set(int location, Vector4 value) => Rl.Raylib.SetShaderValue(Shader, location, &value, Rl.ShaderUniformDataType.Vec4);
}
