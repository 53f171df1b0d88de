/*
 * Sits between the interface code and a real backend and turns each drawing call into a
 * FrameRecorder command. Two recorder states steer every call independently: Keeping decides
 * whether the command is stored, and Deferring whether the call is held back from the inner
 * backend. Fixed-size arguments travel inside the command, while fan points and text go to the
 * recorder's shared lists and are found again by start and count. Screen size and font metrics
 * come straight from the inner backend in either state.
 */
using System.Numerics;
using Quillo.Engine.Rendering;
using Color = Quillo.Engine.Mathematics.Color;

namespace Quillo.Engine.UI;

/// <summary>
/// Draws through the interface backend it wraps and, while its <see cref="FrameRecorder"/> records, keeps each call;
/// while it repeats still frames, the calls reach the backend only once the frame is over.
/// </summary>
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

    /// <summary>
    /// Begin and End are recorded like draws, so the stored commands carry the frame's boundaries
    /// too.
    /// </summary>
    public void Begin()
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiBegin });
        if (!_recorder.Deferring) Inner.Begin();
    }

    public void DrawRect(Rect pixels, float radius, Color color)
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiRect, v0 = FrameRecorder.Of(pixels), f0 = radius, c0 = color });
        if (!_recorder.Deferring) Inner.DrawRect(pixels, radius, color);
    }

    public void DrawOutline(Rect pixels, float radius, float thickness, Color color)
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiOutline, v0 = FrameRecorder.Of(pixels), f0 = radius, f1 = thickness, c0 = color });
        if (!_recorder.Deferring) Inner.DrawOutline(pixels, radius, thickness, color);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        // Both end points share one vector: X and Y hold the start, Z and W the end.
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiLine, v0 = new Vector4(from, to.X, to.Y), f0 = thickness, c0 = color });
        if (!_recorder.Deferring) Inner.DrawLine(from, to, thickness, color);
    }

    public void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint)
    {
        // The texture is kept by reference together with its VersionOf value at the time of the
        // call.
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiTexture, first = texture, version0 = FrameRecorder.VersionOf(texture), v0 = FrameRecorder.Of(pixels), v1 = FrameRecorder.Of(uv), c0 = tint });
        if (!_recorder.Deferring) Inner.DrawTexture(texture, uv, pixels, tint);
    }

    public void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint, float degrees)
    {
        Keep(new FrameRecorder.Command
        {
            kind = FrameRecorder.Kind.UiTextureTurned, first = texture, version0 = FrameRecorder.VersionOf(texture), v0 = FrameRecorder.Of(pixels), v1 = FrameRecorder.Of(uv), c0 = tint, f0 = degrees,
        });
        if (!_recorder.Deferring) Inner.DrawTexture(texture, uv, pixels, tint, degrees);
    }

    public void DrawSliced(Texture texture, Rect uv, Vector4 border, float borderScale, Rect pixels, Color tint)
    {
        // The four border values ride in the first row of the matrix, M11 to M14 in X, Y, Z, W
        // order, because v0 and v1 already hold the pixel and uv rectangles.
        Keep(new FrameRecorder.Command
        {
            kind = FrameRecorder.Kind.UiSliced, first = texture, version0 = FrameRecorder.VersionOf(texture), v0 = FrameRecorder.Of(pixels), v1 = FrameRecorder.Of(uv), c0 = tint, f0 = borderScale,
            matrix = new System.Numerics.Matrix4x4 { M11 = border.X, M12 = border.Y, M13 = border.Z, M14 = border.W },
        });
        if (!_recorder.Deferring) Inner.DrawSliced(texture, uv, border, borderScale, pixels, tint);
    }

    public void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture? texture, Color color)
    {
        // Checks Keeping itself rather than going through Keep, since the shared list must not
        // grow when no command is stored to refer to it.
        if (_recorder.Keeping)
        {
            // The start is the list's length before the loops below append, so it marks the fan's
            // first point.
            _recorder.Add(new FrameRecorder.Command
            {
                kind = FrameRecorder.Kind.UiFan, first = texture, version0 = FrameRecorder.VersionOf(texture), start = _recorder._flat.Count, count = points.Length, c0 = color,
            });
            foreach (var p in points) _recorder._flat.Add(p);
            // Exactly one uv follows per point, padded with zero when uvs is short, so a fan takes
            // twice its count in the list. With start 10, four points and two uvs, the points fill
            // 10 to 13, the uvs 14 and 15, and zeros 16 and 17. A reader finds the uvs at start +
            // count.
            for (var i = 0; i < points.Length; i++) _recorder._flat.Add(i < uvs.Length ? uvs[i] : default);
        }
        if (!_recorder.Deferring) Inner.DrawFan(points, uvs, texture, color);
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
            // The characters are copied because a span cannot be held after the call returns. They
            // must be appended in full, as count was set from the text's length.
            foreach (var ch in text) _recorder._chars.Add(ch);
        }
        if (!_recorder.Deferring) Inner.DrawText(text, font, topLeft, pixelSize, color, bold);
    }

    public void SetClip(bool enabled, Rect pixels)
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiClip, flag = enabled, v0 = FrameRecorder.Of(pixels) });
        if (!_recorder.Deferring) Inner.SetClip(enabled, pixels);
    }

    public void End()
    {
        Keep(new FrameRecorder.Command { kind = FrameRecorder.Kind.UiEnd });
        if (!_recorder.Deferring) Inner.End();
    }

    /// <summary>
    /// Stores nothing unless the recorder is keeping, so callers with fixed-size arguments need no
    /// check of their own.
    /// </summary>
    private void Keep(in FrameRecorder.Command command)
    {
        if (_recorder.Keeping) _recorder.Add(command);
    }
}
