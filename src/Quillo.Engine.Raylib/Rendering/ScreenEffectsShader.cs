/*
 * Owns one fragment shader and feeds it the numbers it works from. The constructor compiles the
 * text and looks up the uniform locations; Set then writes the effect strengths and the picture
 * size, and SetBloom binds a separately made glow texture or turns it off. Uniform values stay in
 * the shader until written again, so both calls shape whatever is drawn with it afterwards. The
 * caller turns the shader on, draws the picture and disposes this object when done.
 */
using System.Numerics;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// The pass that draws the finished 3D picture to the window through the screen effects: a lens bend, a colour split
/// and a blur that grow towards the edges, a glow of the bright parts from a ring of taps round each pixel, the
/// colour strength and a darkening of the corners. One pass, no extra targets.
/// </summary>
internal sealed class ScreenEffectsShader : IDisposable
{
    /// <summary>
    /// The squared distance from the middle, edge, drives the lens effects: 0 in the centre, 0.25
    /// at the middle of a side, 0.5 in a corner. A distortion of 1 therefore makes the right side's
    /// middle read from 0.875 instead of 1. Blur averages five reads stepping towards the centre,
    /// at that point up to 48 texels away for a strength of 1. Order matters: both glows are added
    /// after the blur, so they stay unblurred, and before saturation and vignette, so they are
    /// greyed and darkened with the picture.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 texel;
        uniform vec4 glow;      // strength, threshold, radius in texels, unused
        uniform vec4 lens;      // aberration, blur, distortion, vignette
        uniform float saturation;
        uniform sampler2D bloomTex;
        uniform vec2 bloomMix;  // strength (linear), 1 to show the glow alone
        out vec4 finalColor;

        // Samples stay inside the picture: the target repeats, and a sample past an edge would bring the far edge in.
        vec4 at(vec2 uv) { return texture(texture0, clamp(uv, vec2(0.001), vec2(0.999))); }

        vec3 sampleAt(vec2 uv, float split)
        {
            vec2 fromMiddle = uv - vec2(0.5);
            vec2 shift = fromMiddle * split;
            return vec3(at(uv + shift).r, at(uv).g, at(uv - shift).b);
        }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec2 fromMiddle = uv - vec2(0.5);
            float edge = dot(fromMiddle, fromMiddle);
            uv = vec2(0.5) + fromMiddle * (1.0 - lens.z * 0.25 * edge * 4.0);
            float split = lens.x * 0.012 * edge * 4.0;
            vec3 color = sampleAt(uv, split);
            if (lens.y > 0.0)
            {
                float reach = lens.y * edge * 4.0 * 6.0;
                vec3 sum = color;
                for (int i = 1; i <= 4; i++)
                {
                    vec2 step = fromMiddle * texel * reach * float(i) * 4.0;
                    sum += sampleAt(uv - step, split);
                }
                color = sum / 5.0;
            }
            if (glow.x > 0.0)
            {
                vec3 bright = vec3(0.0);
                for (int ring = 1; ring <= 2; ring++)
                {
                    for (int k = 0; k < 8; k++)
                    {
                        float a = float(k) * 0.785398 + float(ring) * 0.39;
                        vec2 spot = uv + vec2(cos(a), sin(a)) * texel * glow.z * float(ring);
                        vec3 c = at(spot).rgb;
                        float lum = max(c.r, max(c.g, c.b));
                        bright += c * max(lum - glow.y, 0.0) / max(1.0 - glow.y, 0.001);
                    }
                }
                color += bright / 16.0 * glow.x;
            }
            if (bloomMix.x > 0.0)
            {
                vec3 b = texture(bloomTex, uv).rgb * bloomMix.x;
                color = bloomMix.y > 0.5 ? b : color + b;
            }
            float grey = dot(color, vec3(0.299, 0.587, 0.114));
            color = mix(vec3(grey), color, saturation);
            color *= 1.0 - lens.w * smoothstep(0.1, 0.5, edge);
            finalColor = vec4(color, 1.0) * colDiffuse * fragColor;
        }
        """;

    private readonly int _texel, _glow, _lens, _saturation, _bloomTex, _bloomMix;

    public ScreenEffectsShader()
    {
        // A null vertex text makes raylib use its default vertex shader, so the fragment inputs
        // must keep the names that one outputs.
        Shader = Rl.Raylib.LoadShaderFromMemory(null, Fragment);
        Valid = Rl.Raylib.IsShaderValid(Shader);
        // After a refusal the locations stay 0, not raylib's -1 for a missing uniform, so check
        // Valid before calling Set or SetBloom.
        if (!Valid) return;
        _texel = Rl.Raylib.GetShaderLocation(Shader, "texel");
        _glow = Rl.Raylib.GetShaderLocation(Shader, "glow");
        _lens = Rl.Raylib.GetShaderLocation(Shader, "lens");
        _saturation = Rl.Raylib.GetShaderLocation(Shader, "saturation");
        _bloomTex = Rl.Raylib.GetShaderLocation(Shader, "bloomTex");
        _bloomMix = Rl.Raylib.GetShaderLocation(Shader, "bloomMix");
    }

    /// <summary>Lays a chain's glow over the picture (call with the shader on); null for none.</summary>
    public void SetBloom(Rl.Texture2D? glow, in BloomChain chain)
    {
        if (glow is { } texture)
        {
            // Raylib drops extra texture bindings when it flushes its batch, and switching shaders
            // flushes, so this has to come after the shader is turned on and before the draw.
            Rl.Raylib.SetShaderValueTexture(Shader, _bloomTex, texture);
            Rl.Raylib.SetShaderValue(Shader, _bloomMix, new Vector2(chain.LinearIntensity, chain.debug ? 1f : 0f), Rl.ShaderUniformDataType.Vec2);
        }
        else
            Rl.Raylib.SetShaderValue(Shader, _bloomMix, Vector2.Zero, Rl.ShaderUniformDataType.Vec2);
    }

    public Rl.Shader Shader { get; }

    /// <summary>False when the device refused the shader; the picture is then drawn as it is.</summary>
    public bool Valid { get; }

    public void Set(in ScreenEffects effects, int width, int height)
    {
        // At least 1 each way, so a window of no size does not divide by zero.
        Rl.Raylib.SetShaderValue(Shader, _texel, new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height)), Rl.ShaderUniformDataType.Vec2);
        // The shader divides by one minus the threshold, hence the cap at 0.99. The radius grows
        // with the height: 1080 rows give 7 texels for the inner ring and 14 for the outer.
        Rl.Raylib.SetShaderValue(Shader, _glow, new Vector4(effects.bloom, Math.Clamp(effects.bloomThreshold, 0f, 0.99f), 3f + height / 270f, 0f),
            Rl.ShaderUniformDataType.Vec4);
        Rl.Raylib.SetShaderValue(Shader, _lens, new Vector4(effects.aberration, effects.blur, effects.distortion, effects.vignette),
            Rl.ShaderUniformDataType.Vec4);
        Rl.Raylib.SetShaderValue(Shader, _saturation, effects.saturation, Rl.ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (Valid) Rl.Raylib.UnloadShader(Shader);
    }
}
