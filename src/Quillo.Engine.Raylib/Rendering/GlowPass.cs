using System.Numerics;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.Rendering;

/// <summary>
/// The glow of a camera's <see cref="Quillo.Engine.Rendering.GlowBuffer"/>: the silhouettes, flat in their colours,
/// go into a picture of half the camera's size (cleared to transparent black, no depth); that is blurred across into
/// a quarter-size picture and then down into another, 1.5 quarter-size pixels a tap; the blur is then added over the
/// camera's picture, fully round the silhouettes and faintly over them. The pictures are kept from frame to frame
/// and made again only when the camera's size changes.
/// </summary>
internal sealed unsafe class GlowPass : IDisposable
{
    /// <summary>How strongly the blur is added round the silhouettes.</summary>
    public const float Strength = 1.6f;

    /// <summary>The share of the blur left over the silhouettes themselves.</summary>
    public const float Inside = 0.2f;

    /// <summary>The blur's step, in pixels of the quarter-size picture.</summary>
    public const float BlurStep = 1.5f;

    // The flat colour of the material drawn with (raylib's default vertex stage).
    private const string FlatFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = vec4(colDiffuse.rgb, 1.0); }
        """;

    // The blur and the laying over draw flat rectangles: their coordinates need no correction for perspective.
    private const string QuadVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        noperspective out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Pass 0 blurs across, pass 1 down: five taps, weights of a binomial.
    private const string BlurFragment = """
        #version 330
        noperspective in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 step;
        out vec4 finalColor;
        void main()
        {
            vec4 s = texture(texture0, fragTexCoord) * 0.375;
            s += (texture(texture0, fragTexCoord - step) + texture(texture0, fragTexCoord + step)) * 0.25;
            s += (texture(texture0, fragTexCoord - 2.0 * step) + texture(texture0, fragTexCoord + 2.0 * step)) * 0.0625;
            finalColor = s;
        }
        """;

    private const string ComposeFragment = """
        #version 330
        noperspective in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D prePass;
        uniform vec2 mix;       // strength, share left inside
        out vec4 finalColor;
        void main()
        {
            vec4 blurred = texture(texture0, fragTexCoord);
            float inside = texture(prePass, fragTexCoord).a;
            float share = mix.x * (1.0 - inside * (1.0 - mix.y));
            finalColor = vec4(blurred.rgb * share, 1.0);
        }
        """;

    private readonly Rl.Shader _flat, _blur, _compose;
    private Rl.Material _flatMaterial;
    private readonly int _step, _prePass, _mix;
    private Rl.RenderTexture2D _prePassTex, _temp, _blurred;
    private int _width, _height;
    private bool _made;

    public GlowPass()
    {
        _flat = Rl.Raylib.LoadShaderFromMemory(null, FlatFragment);
        _blur = Rl.Raylib.LoadShaderFromMemory(QuadVertex, BlurFragment);
        _compose = Rl.Raylib.LoadShaderFromMemory(QuadVertex, ComposeFragment);
        Valid = Rl.Raylib.IsShaderValid(_flat) && Rl.Raylib.IsShaderValid(_blur) && Rl.Raylib.IsShaderValid(_compose);
        if (!Valid) return;
        _flatMaterial = Rl.Raylib.LoadMaterialDefault();
        _flatMaterial.Shader = _flat;
        _step = Rl.Raylib.GetShaderLocation(_blur, "step");
        _prePass = Rl.Raylib.GetShaderLocation(_compose, "prePass");
        _mix = Rl.Raylib.GetShaderLocation(_compose, "mix");
    }

    /// <summary>Whether the pictures are made for a camera of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public bool IsMadeFor(int width, int height) => _made && _width == width && _height == height;

    /// <summary>False when the device refused a shader; nothing glows then.</summary>
    public bool Valid { get; }

    /// <summary>
    /// Opens the half-size picture for a camera of <paramref name="width"/> × <paramref name="height"/> pixels, cleared,
    /// with the camera's projection and view (right-handed, as the backend hands them to raylib) and no depth test.
    /// </summary>
    public void Begin(int width, int height, in Matrix4x4 projection, in Matrix4x4 view)
    {
        Ensure(width, height);
        Rl.Raylib.BeginTextureMode(_prePassTex);
        Rl.Raylib.ClearBackground(new Rl.Color(0, 0, 0, 0));
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rl.Rlgl.DisableDepthTest();
        Rl.Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Draws one part of a silhouette into the open half-size picture.</summary>
    public void Draw(Rl.Mesh part, in Matrix4x4 transposedWorld, Rl.Color color)
    {
        _flatMaterial.Maps[0].Color = color;
        Rl.Raylib.DrawMesh(part, _flatMaterial, transposedWorld);
    }

    /// <summary>Closes the half-size picture and blurs it into the quarter-size one (blending must be off).</summary>
    public void Blur()
    {
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Raylib.EndTextureMode();
        var step = new Vector2(BlurStep / _temp.Texture.Width, BlurStep / _temp.Texture.Height);
        Copy(_prePassTex.Texture, _temp, step with { Y = 0f });
        Copy(_temp.Texture, _blurred, step with { X = 0f });
    }

    /// <summary>
    /// Adds the blur over the open target's rectangle (top-down pixels of the target; blending on, no depth test).
    /// </summary>
    public void Compose(Rl.Rectangle onto) => Compose(onto, onto);

    /// <summary>
    /// Adds the blur over <paramref name="part"/> of the camera's rectangle <paramref name="onto"/> (both top-down
    /// pixels of the target), each pixel reading the blur where the whole rectangle would have it read: outside the
    /// blur's reach of the silhouettes it adds nothing, so only the part it can reach needs working out.
    /// </summary>
    public void Compose(Rl.Rectangle onto, Rl.Rectangle part)
    {
        Rl.Raylib.BeginShaderMode(_compose);
        Rl.Raylib.BeginBlendMode(Rl.BlendMode.Additive);
        Rl.Raylib.SetShaderValueTexture(_compose, _prePass, _prePassTex.Texture);
        Rl.Raylib.SetShaderValue(_compose, _mix, new Vector2(Strength, Inside), Rl.ShaderUniformDataType.Vec2);
        // The picture's rows run bottom-up: the part's top row reads nearer the texture's top.
        float width = _blurred.Texture.Width, height = _blurred.Texture.Height;
        var left = (part.X - onto.X) / onto.Width;
        var below = (onto.Y + onto.Height - (part.Y + part.Height)) / onto.Height;
        var source = new Rl.Rectangle(left * width, below * height, part.Width / onto.Width * width, -(part.Height / onto.Height * height));
        Rl.Raylib.DrawTexturePro(_blurred.Texture, source, part, Vector2.Zero, 0f, new Rl.Color(255, 255, 255, 255));
        Rl.Raylib.EndBlendMode();
        Rl.Raylib.EndShaderMode();
        Rl.Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Target pixels around the silhouettes' bounds on screen that the blur can reach, with room to spare: in
    /// quarter-size pixels, two taps of <see cref="BlurStep"/> read through the filter (4), the filtering from the
    /// half-size picture and into the target (1 each) and a silhouette's edge pixel at half size; 4 target pixels each.
    /// </summary>
    public const float Reach = 40f;

    /// <summary>
    /// The part of the camera's rectangle (<paramref name="x"/>, <paramref name="y"/>, <paramref name="w"/>,
    /// <paramref name="h"/>, target pixels from the bottom-left corner) that the glow of silhouettes with these
    /// bounds can reach; the whole rectangle when a corner of them lies at or behind the camera's near plane.
    /// False when the silhouettes are out of the picture.
    /// </summary>
    public static bool Area(in Quillo.Engine.Rendering.CameraView view, int x, int y, int w, int h,
        ReadOnlySpan<(Quillo.Engine.Rendering.Bounds Bounds, Matrix4x4 World)> silhouettes, out int bx, out int by, out int bw, out int bh)
    {
        bx = x; by = y; bw = w; bh = h;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Span<Vector3> points = stackalloc Vector3[8];
        foreach (var (bounds, world) in silhouettes)
        {
            var e = bounds.extents;
            var behind = 0;
            for (var i = 0; i < 8; i++)
            {
                var corner = bounds.center + new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z);
                points[i] = view.WorldToScreenPoint(Vector3.Transform(corner, world), out _);
                if (points[i].Z <= view.NearClipPlane || !float.IsFinite(points[i].X) || !float.IsFinite(points[i].Y)) behind++;
            }
            // Wholly behind the near plane a silhouette draws nothing; partly behind it, its corners there project
            // wrongly, and the whole rectangle is laid over.
            if (behind == 8) continue;
            if (behind > 0) return true;
            foreach (var point in points)
            {
                minX = MathF.Min(minX, point.X);
                maxX = MathF.Max(maxX, point.X);
                minY = MathF.Min(minY, point.Y);
                maxY = MathF.Max(maxY, point.Y);
            }
        }
        if (minX > maxX)
            return false;
        var left = MathF.Max(x, MathF.Floor(minX - Reach));
        var right = MathF.Min(x + w, MathF.Ceiling(maxX + Reach));
        var bottom = MathF.Max(y, MathF.Floor(minY - Reach));
        var top = MathF.Min(y + h, MathF.Ceiling(maxY + Reach));
        if (right <= left || top <= bottom)
            return false;
        bx = (int)left;
        by = (int)bottom;
        bw = (int)right - bx;
        bh = (int)top - by;
        return true;
    }

    private void Copy(Rl.Texture2D from, Rl.RenderTexture2D to, Vector2 step)
    {
        Rl.Raylib.BeginTextureMode(to);
        Rl.Raylib.BeginShaderMode(_blur);
        Rl.Raylib.SetShaderValue(_blur, _step, step, Rl.ShaderUniformDataType.Vec2);
        Rl.Raylib.DrawTexturePro(from, new Rl.Rectangle(0, 0, from.Width, -from.Height), new Rl.Rectangle(0, 0, to.Texture.Width, to.Texture.Height),
            Vector2.Zero, 0f, new Rl.Color(255, 255, 255, 255));
        Rl.Raylib.EndShaderMode();
        Rl.Raylib.EndTextureMode();
    }

    private void Ensure(int width, int height)
    {
        if (_made && _width == width && _height == height) return;
        Release();
        _prePassTex = Target(Math.Max(1, width / 2), Math.Max(1, height / 2));
        _temp = Target(Math.Max(1, width / 4), Math.Max(1, height / 4));
        _blurred = Target(Math.Max(1, width / 4), Math.Max(1, height / 4));
        _width = width;
        _height = height;
        _made = true;
    }

    private static Rl.RenderTexture2D Target(int width, int height)
    {
        var target = Rl.Raylib.LoadRenderTexture(width, height);
        Rl.Raylib.SetTextureFilter(target.Texture, Rl.TextureFilter.Bilinear);
        Rl.Raylib.SetTextureWrap(target.Texture, Rl.TextureWrap.Clamp);
        return target;
    }

    private void Release()
    {
        if (!_made) return;
        Rl.Raylib.UnloadRenderTexture(_prePassTex);
        Rl.Raylib.UnloadRenderTexture(_temp);
        Rl.Raylib.UnloadRenderTexture(_blurred);
        _made = false;
    }

    public void Dispose()
    {
        Release();
        if (!Valid) return;
        // The material shares raylib's default texture; only its map array is ours.
        Rl.Raylib.MemFree(_flatMaterial.Maps);
        Rl.Raylib.UnloadShader(_flat);
        Rl.Raylib.UnloadShader(_blur);
        Rl.Raylib.UnloadShader(_compose);
    }
}
