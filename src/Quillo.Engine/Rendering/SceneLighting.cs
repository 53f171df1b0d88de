using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>The light of a scene: one directional sun, the sky's ambient colour, fog, and the blob shadows' depth.</summary>
public struct SceneLighting
{
    /// <summary>The direction the sunlight travels, in world space (unit length; pointing down for a sun above).</summary>
    public Vector3 SunDirection;
    public Color SunColor;
    public float SunIntensity;
    public Color AmbientColor;
    public FogMode FogMode;
    public Color FogColor;
    public float FogStart;
    public float FogEnd;
    public float FogDensity;
    /// <summary>0 hides the blob shadows, 1 draws them at full darkness.</summary>
    public float ShadowStrength;
    /// <summary>The scene's wind (<see cref="ShaderGlobals.Wind"/>): x and z its horizontal push, y its flutter, w its force.</summary>
    public Vector4 Wind;
    /// <summary>How finely the sway of foliage varies from place to place, per metre.</summary>
    public float FoliageWaveSize;
    /// <summary>Ground fog (<see cref="ShaderGlobals.HeightFog"/>): (1 / depth, top / depth, 0, 0); zero for none.</summary>
    public Vector4 HeightFog;
    /// <summary>
    /// The world's bend (<see cref="ShaderGlobals.ChangeInception"/>): how far, in metres, a point 100 m away across the
    /// ground is moved (x, y, z), growing with the square of that distance up to <see cref="BendReach"/>; zero for none.
    /// </summary>
    public Vector4 Inception;
    /// <summary>The scene's game-time clock in seconds, for what moves in the shaders.</summary>
    public float Time;

    /// <summary>A bright midday: sun from above, behind and to the right of a camera looking along +Z.</summary>
    public static SceneLighting Default => new()
    {
        SunDirection = Vector3.Normalize(new Vector3(-0.35f, -0.85f, 0.4f)),
        SunColor = Rgb.Hex(0xFFF4E0),
        SunIntensity = 1.0f,
        AmbientColor = Rgb.Hex(0x9FB3C8),
        FogMode = FogMode.Linear,
        FogColor = Rgb.Hex(0xDDE6EF),
        FogStart = 60f,
        FogEnd = 400f,
        FogDensity = 0.01f,
        ShadowStrength = 0.6f,
    };

    /// <summary>How much fog covers a point <paramref name="distance"/> away, 0..1, as the shader computes it.</summary>
    public readonly float FogFactor(float distance) => FogMode switch
    {
        FogMode.Linear => Math.Clamp((distance - FogStart) / MathF.Max(1e-4f, FogEnd - FogStart), 0f, 1f),
        FogMode.Exponential => 1f - MathF.Exp(-FogDensity * MathF.Max(0f, distance)),
        _ => 0f,
    };

    /// <summary>
    /// How much fog covers the point <paramref name="at"/> seen from <paramref name="eye"/>, 0..1, as the shader
    /// computes it: the distance fog, thickened below the ground fog's top the lower and the farther the point is.
    /// </summary>
    public readonly float FogFactor(Vector3 at, Vector3 eye)
    {
        var distance = Vector3.Distance(at, eye);
        var fog = FogFactor(distance);
        if (FogMode == FogMode.Off || HeightFog.X <= 0f)
            return fog;
        var low = Math.Clamp(HeightFog.Y - at.Y * HeightFog.X, 0f, 1f);
        var reach = FogMode == FogMode.Linear
            ? Math.Clamp(distance / MathF.Max(FogEnd, 1f), 0f, 1f)
            : 1f - MathF.Exp(-2f * FogDensity * distance);
        return 1f - (1f - fog) * (1f - low * reach);
    }

    /// <summary>The ground distance past which the world bends no further, metres.</summary>
    public const float BendReach = 800f;

    /// <summary>Where the world's bend puts the point <paramref name="at"/> seen from <paramref name="eye"/>, as the shader does.</summary>
    public readonly Vector3 Bent(Vector3 at, Vector3 eye)
    {
        if (Inception.X == 0f && Inception.Y == 0f && Inception.Z == 0f)
            return at;
        var dx = at.X - eye.X;
        var dz = at.Z - eye.Z;
        var share = MathF.Min(dx * dx + dz * dz, BendReach * BendReach) * 0.0001f;
        return at + new Vector3(Inception.X, Inception.Y, Inception.Z) * share;
    }
}
