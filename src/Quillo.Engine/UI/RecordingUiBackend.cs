using System.Numerics;
using Quillo.Engine.Rendering;
using Color = Quillo.Engine.Mathematics.Color;

namespace Quillo.Engine.UI;

/// <summary>Draws through the interface backend it wraps and, while its <see cref="FrameRecorder"/> records, keeps each call.</summary>
public sealed class RecordingUiBackend : IUiBackend
{
    private readonly FrameRecorder _recorder;

    internal RecordingUiBackend(FrameRecorder recorder, IUiBackend inner)
    {
        _recorder = recorder;
        Inner = inner;
    }

    /// <summary>The backend that draws.</summary>
    public IUiBackend Inner { get; }

    public int ScreenWidth => Inner.ScreenWidth;
    public int ScreenHeight => Inner.ScreenHeight;

    public ITextMetrics GetMetrics(Font font) => Inner.GetMetrics(font);

    public void Begin()
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiBegin });
        Inner.Begin();
    }

    public void DrawRect(Rect pixels, float radius, Color color)
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiRect, v0 = FrameRecorder.Of(pixels), f0 = radius, c0 = color });
        Inner.DrawRect(pixels, radius, color);
    }

    public void DrawOutline(Rect pixels, float radius, float thickness, Color color)
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiOutline, v0 = FrameRecorder.Of(pixels), f0 = radius, f1 = thickness, c0 = color });
        Inner.DrawOutline(pixels, radius, thickness, color);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiLine, v0 = new Vector4(from, to.X, to.Y), f0 = thickness, c0 = color });
        Inner.DrawLine(from, to, thickness, color);
    }

    public void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint)
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiTexture, first = texture, v0 = FrameRecorder.Of(pixels), v1 = FrameRecorder.Of(uv), c0 = tint });
        Inner.DrawTexture(texture, uv, pixels, tint);
    }

    public void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint, float degrees)
    {
        Keep(new FrameRecorder.Command
        {
            kind = FrameRecorder.Kind.UiTextureTurned, first = texture, v0 = FrameRecorder.Of(pixels), v1 = FrameRecorder.Of(uv), c0 = tint, f0 = degrees,
        });
        Inner.DrawTexture(texture, uv, pixels, tint, degrees);
    }

    public void DrawSliced(Texture texture, Rect uv, Vector4 border, float borderScale, Rect pixels, Color tint)
    {
        Keep(new FrameRecorder.Command
        {
            kind = FrameRecorder.Kind.UiSliced, first = texture, v0 = FrameRecorder.Of(pixels), v1 = FrameRecorder.Of(uv), c0 = tint, f0 = borderScale,
            matrix = new System.Numerics.Matrix4x4 { M11 = border.X, M12 = border.Y, M13 = border.Z, M14 = border.W },
        });
        Inner.DrawSliced(texture, uv, border, borderScale, pixels, tint);
    }

    public void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture? texture, Color color)
    {
        if (_recorder.Keeping && uvs.Length >= points.Length)
        {
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.UiFan, first = texture, start = _recorder._flat.Count, count = points.Length, c0 = color,
            });
            foreach (var p in points) _recorder._flat.Add(p);
            for (var i = 0; i < points.Length; i++) _recorder._flat.Add(uvs[i]);
        }
        Inner.DrawFan(points, uvs, texture, color);
    }

    public void DrawText(ReadOnlySpan<char> text, Font font, Vector2 topLeft, float pixelSize, Color color, bool bold)
    {
        if (_recorder.Keeping)
        {
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.UiText, first = font, start = _recorder._chars.Count, count = text.Length,
                v0 = new Vector4(topLeft, 0f, 0f), f0 = pixelSize, c0 = color, flag = bold,
            });
            foreach (var ch in text) _recorder._chars.Add(ch);
        }
        Inner.DrawText(text, font, topLeft, pixelSize, color, bold);
    }

    public void SetClip(bool enabled, Rect pixels)
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiClip, flag = enabled, v0 = FrameRecorder.Of(pixels) });
        Inner.SetClip(enabled, pixels);
    }

    public void End()
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiEnd });
        Inner.End();
    }

    private void Keep(in FrameRecorder.Command command)
    {
        if (_recorder.Keeping) _recorder.Add(command);
    }
}
