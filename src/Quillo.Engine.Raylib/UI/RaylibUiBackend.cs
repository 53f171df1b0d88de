using System.Numerics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Color = Quillo.Engine.Mathematics.Color;
using Rect = Quillo.Engine.UI.Rect;
using Rl = Raylib_cs;

namespace Quillo.Engine.Raylib.UI;

/// <summary>
/// Draws canvases into the open Raylib frame (between BeginDrawing and EndDrawing; the UI module draws during
/// the engine's render turn). Needs the window: create it after InitWindow, dispose it before CloseWindow.
/// </summary>
public sealed class RaylibUiBackend : IUiBackend, IDisposable
{
    private const int Triangles = 4; // GL_TRIANGLES
    private readonly RaylibFontCache _fonts = new();
    private readonly GpuTextureCache _textures;
    private readonly bool _ownsTextures;
    private readonly InterfaceShader _shader = new();
    private bool _shaderOn;
    private bool _disposed;

    public RaylibUiBackend()
    {
        if (!Rl.Raylib.IsWindowReady()) throw new InvalidOperationException("open the window before creating the UI backend");
        _textures = new GpuTextureCache();
        _ownsTextures = true;
    }

    /// <summary>
    /// Shares the renderer's textures, so that an image of the interface shows what a camera drew into a render
    /// texture (a minimap) rather than an empty picture of its own.
    /// </summary>
    public RaylibUiBackend(RaylibRenderBackend renderer)
    {
        if (!Rl.Raylib.IsWindowReady()) throw new InvalidOperationException("open the window before creating the UI backend");
        _textures = renderer.Textures;
        _ownsTextures = false;
    }

    public int ScreenWidth => Rl.Raylib.GetScreenWidth();
    public int ScreenHeight => Rl.Raylib.GetScreenHeight();

    /// <summary>Draw calls made in the last frame.</summary>
    public int LastFrameDraws { get; private set; }

    private int _draws;

    /// <summary>Glyph atlases made so far, one per font and size step.</summary>
    public int FontAtlasesMade => _fonts.AtlasesMade;

    public ITextMetrics GetMetrics(Font font) => _fonts.Metrics(font);

    /// <summary>Whether the interface is drawn by its own lean shader (the same picture) rather than the plain one.</summary>
    public bool LeanShader { get; set; } = true;

    public void Begin()
    {
        _draws = 0;
        _shaderOn = LeanShader && _shader.Valid;
        if (_shaderOn) Rl.Raylib.BeginShaderMode(_shader.Shader);
    }

    public void End()
    {
        Rl.Raylib.EndScissorMode();
        if (_shaderOn) Rl.Raylib.EndShaderMode();
        _shaderOn = false;
        LastFrameDraws = _draws;
    }

    private static Rl.Color ToRl(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Rl.Rectangle ToRl(Rect r) => new(r.x, r.y, r.width, r.height);

    private static float Roundness(Rect r, float radius)
    {
        var shorter = MathF.Min(r.width, r.height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    public void DrawRect(Rect pixels, float radius, Color color)
    {
        if (pixels.width <= 0f || pixels.height <= 0f) return;
        _draws++;
        if (radius <= 0.5f) Rl.Raylib.DrawRectangleRec(ToRl(pixels), ToRl(color));
        else Rl.Raylib.DrawRectangleRounded(ToRl(pixels), Roundness(pixels, radius), Segments(radius), ToRl(color));
    }

    public void DrawOutline(Rect pixels, float radius, float thickness, Color color)
    {
        if (pixels.width <= 0f || pixels.height <= 0f || thickness <= 0f) return;
        _draws++;
        // Raylib draws the line outside the rectangle it is given, so give it the inner edge.
        var inner = new Rect(pixels.x + thickness, pixels.y + thickness, pixels.width - 2f * thickness, pixels.height - 2f * thickness);
        var innerRadius = MathF.Max(0f, radius - thickness);
        if (inner.width <= 0f || inner.height <= 0f)
        {
            DrawRect(pixels, radius, color);
            return;
        }
        Rl.Raylib.DrawRectangleRoundedLinesEx(ToRl(inner), Roundness(inner, innerRadius), Segments(radius), thickness, ToRl(color));
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        _draws++;
        Rl.Raylib.DrawLineEx(from, to, thickness, ToRl(color));
    }

    public void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint)
    {
        _draws++;
        var gpu = _textures.Get(texture);
        // Rows are stored bottom-up: a negative source height puts the top of the uv rect at the top.
        var source = new Rl.Rectangle(uv.x * texture.width, uv.y * texture.height, uv.width * texture.width, -uv.height * texture.height);
        Rl.Raylib.DrawTexturePro(gpu, source, ToRl(pixels), Vector2.Zero, 0f, ToRl(tint));
    }

    public void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint, float degrees)
    {
        _draws++;
        var gpu = _textures.Get(texture);
        var source = new Rl.Rectangle(uv.x * texture.width, uv.y * texture.height, uv.width * texture.width, -uv.height * texture.height);
        // Placed by its centre, turned about it; raylib turns clockwise on screen.
        var half = new Vector2(pixels.width * 0.5f, pixels.height * 0.5f);
        var dest = new Rl.Rectangle(pixels.x + half.X, pixels.y + half.Y, pixels.width, pixels.height);
        Rl.Raylib.DrawTexturePro(gpu, source, dest, half, -degrees, ToRl(tint));
    }

    public void DrawSliced(Texture texture, Rect uv, Vector4 border, float borderScale, Rect pixels, Color tint)
    {
        // border: left, bottom, right, top in texture pixels; uv and the texture's rows run bottom-up.
        var w = texture.width;
        var h = texture.height;
        var u0 = uv.x * w;
        var v0 = uv.y * h;
        var su = uv.width * w;
        var sv = uv.height * h;
        Span<float> srcX = stackalloc float[] { u0, u0 + border.X, u0 + su - border.Z, u0 + su };
        Span<float> srcY = stackalloc float[] { v0 + sv, v0 + sv - border.W, v0 + border.Y, v0 }; // top row first
        var l = MathF.Min(border.X * borderScale, pixels.width * 0.5f);
        var r = MathF.Min(border.Z * borderScale, pixels.width * 0.5f);
        var t = MathF.Min(border.W * borderScale, pixels.height * 0.5f);
        var b = MathF.Min(border.Y * borderScale, pixels.height * 0.5f);
        Span<float> dstX = stackalloc float[] { pixels.x, pixels.x + l, pixels.xMax - r, pixels.xMax };
        Span<float> dstY = stackalloc float[] { pixels.y, pixels.y + t, pixels.yMax - b, pixels.yMax };
        var gpu = _textures.Get(texture);
        var color = ToRl(tint);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var dw = dstX[col + 1] - dstX[col];
                var dh = dstY[row + 1] - dstY[row];
                if (dw <= 0f || dh <= 0f) continue;
                var source = new Rl.Rectangle(srcX[col], srcY[row + 1], srcX[col + 1] - srcX[col], -(srcY[row] - srcY[row + 1]));
                Rl.Raylib.DrawTexturePro(gpu, source, new Rl.Rectangle(dstX[col], dstY[row], dw, dh), Vector2.Zero, 0f, color);
                _draws++;
            }
        }
    }

    public void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture? texture, Color color)
    {
        if (points.Length < 3) return;
        _draws++;
        var c = ToRl(color);
        // Fans may wind either way: culling is off while they are drawn.
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableBackfaceCulling();
        // The texture is set after Begin: starting a batch of triangles (the batch draws quads by default) puts
        // the default texture on it, which would draw a textured fan in its tint alone.
        Rl.Rlgl.Begin(Triangles);
        Rl.Rlgl.SetTexture(texture == null ? Rl.Rlgl.GetTextureIdDefault() : _textures.Get(texture).Id);
        Rl.Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], texture == null ? Vector2.Zero : uvs[0]);
            Vertex(points[i], texture == null ? Vector2.Zero : uvs[i]);
            Vertex(points[i + 1], texture == null ? Vector2.Zero : uvs[i + 1]);
        }
        Rl.Rlgl.End();
        Rl.Rlgl.SetTexture(0);
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rl.Rlgl.TexCoord2f(uv.X, uv.Y);
        Rl.Rlgl.Vertex2f(p.X, p.Y);
    }

    public void DrawText(ReadOnlySpan<char> text, Font font, Vector2 topLeft, float pixelSize, Color color, bool bold)
    {
        if (text.Length == 0) return;
        _draws++;
        var atlas = _fonts.Atlas(font, pixelSize);
        var metrics = _fonts.Metrics(font);
        var c = ToRl(color);
        var x = topLeft.X;
        var boldOffset = MathF.Max(1f, pixelSize / 28f);
        foreach (var ch in text)
        {
            if (ch != ' ')
            {
                var at = new Vector2(MathF.Round(x), MathF.Round(topLeft.Y));
                Rl.Raylib.DrawTextCodepoint(atlas, ch, at, pixelSize, c);
                if (bold) Rl.Raylib.DrawTextCodepoint(atlas, ch, at + new Vector2(boldOffset, 0f), pixelSize, c);
            }
            x += metrics.Advance(ch, bold) * pixelSize;
        }
    }

    public void SetClip(bool enabled, Rect pixels)
    {
        if (!enabled)
        {
            Rl.Raylib.EndScissorMode();
            return;
        }
        Rl.Raylib.BeginScissorMode((int)MathF.Floor(pixels.x), (int)MathF.Floor(pixels.y),
            Math.Max(0, (int)MathF.Ceiling(pixels.width)), Math.Max(0, (int)MathF.Ceiling(pixels.height)));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _fonts.Dispose();
        _shader.Dispose();
        if (_ownsTextures) _textures.Dispose();
    }
}
