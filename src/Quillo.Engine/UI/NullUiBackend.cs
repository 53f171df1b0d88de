/*
 * Records interface draw calls instead of putting pixels on a screen. Begin empties three shared
 * buffers, each draw call appends one command, and End only counts the frame, so the recording
 * stays readable until the next Begin. Text and fan points live in flat side lists, and a command
 * holds just a start and a length into them; TextOf and PointsOf cut the range out again.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Color = Quillo.Engine.Mathematics.Color;

namespace Quillo.Engine.UI;

/// <summary>
/// The headless backend: a window of a size you set, text measured with <see cref="ApproximateTextMetrics"/>,
/// and every draw of the last frame kept as a <see cref="UiDrawCommand"/> for tests (buffers are reused, so a
/// steady frame allocates nothing).
/// </summary>
public sealed class NullUiBackend : IUiBackend
{
    private readonly List<UiDrawCommand> _commands = new(256);
    private readonly List<char> _text = new(1024);
    private readonly List<Vector2> _points = new(256);

    public NullUiBackend(int width = 1920, int height = 1080)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>Frames drawn so far.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// This is the live list, not a snapshot: the next Begin empties it. A command copied out
    /// earlier still holds its old offsets, which then point into the new frame's text and points.
    /// </summary>
    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    public ITextMetrics GetMetrics(Font font) => ApproximateTextMetrics.Instance;

    public void Begin()
    {
        _commands.Clear();
        _text.Clear();
        _points.Clear();
    }

    public void DrawRect(Rect pixels, float radius, Color color) =>
        _commands.Add(new UiDrawCommand(UiDrawCommandKind.Rect, pixels, color, radius, null, 0, 0, 0, 0, false));

    /// <summary>
    /// The command has one number for shape detail: here it holds the thickness and the radius is
    /// not kept, whereas DrawRect stores its radius there.
    /// </summary>
    public void DrawOutline(Rect pixels, float radius, float thickness, Color color) =>
        _commands.Add(new UiDrawCommand(UiDrawCommandKind.Outline, pixels, color, thickness, null, 0, 0, 0, 0, false));

    /// <summary>
    /// The rectangle keeps the line's direction, so its size can be negative: from (10, 20) to (4,
    /// 50) gives x 10, y 20, width -6, height 30, and xMax, yMax is still the end point.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        _commands.Add(new UiDrawCommand(UiDrawCommandKind.Line, Rect.MinMaxRect(from.X, from.Y, to.X, to.Y), color, thickness, null, 0, 0, 0, 0, false));

    public void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint) =>
        _commands.Add(new UiDrawCommand(UiDrawCommandKind.Texture, pixels, tint, 0f, texture, 0, 0, 0, 0, false));

    public void DrawSliced(Texture texture, Rect uv, Vector4 border, float borderScale, Rect pixels, Color tint) =>
        _commands.Add(new UiDrawCommand(UiDrawCommandKind.Sliced, pixels, tint, borderScale, texture, 0, 0, 0, 0, false));

    public void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture? texture, Color color)
    {
        // The start must be read before the points are appended, or the range would begin past
        // them. The uvs are not recorded.
        var start = _points.Count;
        foreach (var p in points) _points.Add(p);
        _commands.Add(new UiDrawCommand(UiDrawCommandKind.Fan, default, color, 0f, texture, 0, 0, start, points.Length, false));
    }

    public void DrawText(ReadOnlySpan<char> text, Font font, Vector2 topLeft, float pixelSize, Color color, bool bold)
    {
        var start = _text.Count;
        foreach (var c in text) _text.Add(c);
        // Measure's result is scaled by pixelSize, as is the line height below, to give the
        // recorded rectangle in pixels.
        var width = ((ITextMetrics)ApproximateTextMetrics.Instance).Measure(text, bold) * pixelSize;
        _commands.Add(new UiDrawCommand(UiDrawCommandKind.Text,
            new Rect(topLeft.X, topLeft.Y, width, pixelSize * ApproximateTextMetrics.Instance.LineHeight), color, pixelSize,
            null, start, text.Length, 0, 0, bold));
    }

    /// <summary>
    /// The last flag holds whether clipping is on; for text commands the same slot means bold.
    /// </summary>
    public void SetClip(bool enabled, Rect pixels) =>
        _commands.Add(new UiDrawCommand(UiDrawCommandKind.Clip, pixels, default, 0f, null, 0, 0, 0, 0, enabled));

    public void End() => Frames++;

    /// <summary>The text of a recorded text draw.</summary>
    public string TextOf(in UiDrawCommand command) =>
        command.Kind == UiDrawCommandKind.Text ? new string(_text.GetRange(command.TextStart, command.TextLength).ToArray()) : "";

    /// <summary>The points of a recorded fan (pixels), centre first.</summary>
    public Vector2[] PointsOf(in UiDrawCommand command) => _points.GetRange(command.PointStart, command.PointCount).ToArray();
}
