using System.Numerics;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// Builds the glow of a <see cref="BloomChain"/> from the finished 3D picture: a quarter-size copy through the bright
/// filter, box-filtered halvings down the chain, then each level added back onto the one above it. The levels are
/// kept from frame to frame (made again only when the picture's size or the level count changes); the result is
/// the first level, which the screen pass lays over the picture.
/// </summary>
internal sealed class BloomChainPass : IDisposable
{
    public const int BoxDownPrefilterPass = 0;
    public const int BoxDownPass = 1;
    public const int BoxUpPass = 2;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;     // of the level read
        uniform float delta;    // 1 down, 0.5 up
        uniform float prefilter;
        uniform vec4 knee;      // threshold, threshold - knee, 2 knee, 0.25 / knee
        out vec4 finalColor;

        vec3 box(vec2 uv)
        {
            vec4 o = texel.xyxy * vec2(-delta, delta).xxyy;
            vec3 s = texture(texture0, uv + o.xy).rgb + texture(texture0, uv + o.zy).rgb
                   + texture(texture0, uv + o.xw).rgb + texture(texture0, uv + o.zw).rgb;
            return s * 0.25;
        }

        vec3 bright(vec3 c)
        {
            float b = max(c.r, max(c.g, c.b));
            float soft = clamp(b - knee.y, 0.0, knee.z);
            soft = soft * soft * knee.w;
            float share = max(soft, b - knee.x) / max(b, 0.00001);
            return c * share;
        }

        void main()
        {
            vec3 c = box(fragTexCoord);
            if (prefilter > 0.5) c = bright(c);
            finalColor = vec4(c, 1.0);
        }
        """;

    private readonly Rl.Shader _shader;
    private readonly int _texel, _delta, _prefilter, _filter;
    private readonly Rl.RenderTexture2D[] _levels = new Rl.RenderTexture2D[BloomChain.MaxLevels];
    private readonly (int Width, int Height)[] _sizes = new (int, int)[BloomChain.MaxLevels];
    private int _made;

    public BloomChainPass()
    {
        _shader = Rl.Raylib.LoadShaderFromMemory(null, Fragment);
        Valid = Rl.Raylib.IsShaderValid(_shader);
        if (!Valid) return;
        _texel = Rl.Raylib.GetShaderLocation(_shader, "texel");
        _delta = Rl.Raylib.GetShaderLocation(_shader, "delta");
        _prefilter = Rl.Raylib.GetShaderLocation(_shader, "prefilter");
        _filter = Rl.Raylib.GetShaderLocation(_shader, "knee");
    }

    /// <summary>False when the device refused the shader; no glow is made then.</summary>
    public bool Valid { get; }

    /// <summary>How many levels the last glow went through.</summary>
    public int LevelCount { get; private set; }

    /// <summary>Makes the glow of <paramref name="source"/> and returns the texture that holds it.</summary>
    public Rl.Texture2D Build(in BloomChain chain, Rl.Texture2D source)
    {
        Span<(int Width, int Height)> sizes = stackalloc (int, int)[BloomChain.MaxLevels];
        var count = chain.Levels(source.Width, source.Height, sizes);
        Ensure(sizes[..count]);
        LevelCount = count;
        Rl.Raylib.SetShaderValue(_shader, _filter, chain.Filter, Rl.ShaderUniformDataType.Vec4);

        Copy(source, _levels[0], prefilter: true, delta: 1f, add: false);
        for (var i = 1; i < count; i++)
            Copy(_levels[i - 1].Texture, _levels[i], prefilter: false, delta: 1f, add: false);
        for (var i = count - 2; i >= 0; i--)
            Copy(_levels[i + 1].Texture, _levels[i], prefilter: false, delta: 0.5f, add: true);
        return _levels[0].Texture;
    }

    private void Copy(Rl.Texture2D from, Rl.RenderTexture2D to, bool prefilter, float delta, bool add)
    {
        Rl.Raylib.BeginTextureMode(to);
        if (!add) Rl.Raylib.ClearBackground(new Rl.Color(0, 0, 0, 255));
        Rl.Raylib.BeginShaderMode(_shader);
        Rl.Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / Math.Max(1, from.Width), 1f / Math.Max(1, from.Height)), Rl.ShaderUniformDataType.Vec2);
        Rl.Raylib.SetShaderValue(_shader, _delta, delta, Rl.ShaderUniformDataType.Float);
        Rl.Raylib.SetShaderValue(_shader, _prefilter, prefilter ? 1f : 0f, Rl.ShaderUniformDataType.Float);
        if (add) Rl.Raylib.BeginBlendMode(Rl.BlendMode.Additive);
        else
        {
            // A plain copy: the level's alpha stays whole.
            Rl.Rlgl.DrawRenderBatchActive();
            Rl.Rlgl.DisableColorBlend();
        }
        Rl.Raylib.DrawTexturePro(from, new Rl.Rectangle(0, 0, from.Width, -from.Height), new Rl.Rectangle(0, 0, to.Texture.Width, to.Texture.Height),
            Vector2.Zero, 0f, new Rl.Color(255, 255, 255, 255));
        if (add) Rl.Raylib.EndBlendMode();
        else
        {
            Rl.Rlgl.DrawRenderBatchActive();
            Rl.Rlgl.EnableColorBlend();
        }
        Rl.Raylib.EndShaderMode();
        Rl.Raylib.EndTextureMode();
    }

    private void Ensure(ReadOnlySpan<(int Width, int Height)> sizes)
    {
        var same = sizes.Length == _made;
        for (var i = 0; same && i < sizes.Length; i++) same = _sizes[i] == sizes[i];
        if (same) return;
        Release();
        for (var i = 0; i < sizes.Length; i++)
        {
            _levels[i] = Rl.Raylib.LoadRenderTexture(sizes[i].Width, sizes[i].Height);
            Rl.Raylib.SetTextureFilter(_levels[i].Texture, Rl.TextureFilter.Bilinear);
            Rl.Raylib.SetTextureWrap(_levels[i].Texture, Rl.TextureWrap.Clamp);
            _sizes[i] = sizes[i];
        }
        _made = sizes.Length;
    }

    private void Release()
    {
        for (var i = 0; i < _made; i++) Rl.Raylib.UnloadRenderTexture(_levels[i]);
        _made = 0;
    }

    public void Dispose()
    {
        Release();
        if (Valid) Rl.Raylib.UnloadShader(_shader);
    }
}
