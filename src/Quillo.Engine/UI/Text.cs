using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.UI;

/// <summary>
/// A block of text in its rectangle: font and size in canvas units, colour, alignment, wrapping, overflow, best
/// fit (the largest whole size from <see cref="resizeTextMinSize"/> to <see cref="resizeTextMaxSize"/> that fits),
/// and rich-text tags (colour, bold, strike-through). The lines are worked out when the text, the size or the
/// rectangle changes, not every frame.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    // The text is a string, or (after SetText) characters in _chars until someone asks for the string.
    private string? _text = "";
    private char[] _chars = [];
    private int _charCount;
    private Font _font = Font.Default;
    private float _fontSize = 30f;
    private HorizontalWrapMode _horizontal = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _vertical = VerticalWrapMode.Truncate;
    private bool _bestFit;
    private float _minSize = 10f;
    private float _maxSize = 40f;
    private bool _richText = true;
    private readonly TextLayout _layout = new();
    private bool _parsed;
    // What the current lines were broken for.
    private float _brokenWidth = float.NaN;
    private float _brokenHeight = float.NaN;
    private float _brokenSize;
    private ITextMetrics? _brokenMetrics;
    private float _usedSize;
    private float _preferredWidth = -1f;

    public string text
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set
        {
            value ??= "";
            if (Shown.SequenceEqual(value)) return;
            _text = value;
            Invalidate();
        }
    }

    /// <summary>
    /// Shows these characters, as setting <see cref="text"/> does, without making a string: a value that changes
    /// every frame (a clock) is written into a buffer and shown from it. The same characters again change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Shown.SequenceEqual(value)) return;
        if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, 16)];
        value.CopyTo(_chars);
        _charCount = value.Length;
        _text = null;
        Invalidate();
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> characters written through <see cref="SetText"/>: a text first written
    /// in place long after its screen was built (a countdown on a page shown later) then allocates nothing.
    /// </summary>
    public void ReserveCharacters(int count)
    {
        if (_chars.Length >= count) return;
        var grown = new char[count];
        _chars.AsSpan(0, _charCount).CopyTo(grown);
        _chars = grown;
    }

    // A clone's characters are its own: copies of one row written in place each show theirs.
    internal override void Cloned()
    {
        if (_chars.Length > 0)
            _chars = (char[])_chars.Clone();
    }

    private ReadOnlySpan<char> Shown => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _charCount);

    public Font font
    {
        get => _font;
        set { _font = value ?? Font.Default; Invalidate(); }
    }

    /// <summary>The size in canvas units (an em).</summary>
    public float fontSize
    {
        get => _fontSize;
        set { _fontSize = MathF.Max(1f, value); Invalidate(); }
    }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontal;
        set { _horizontal = value; Invalidate(); }
    }

    public VerticalWrapMode verticalOverflow
    {
        get => _vertical;
        set { _vertical = value; Invalidate(); }
    }

    public bool resizeTextForBestFit
    {
        get => _bestFit;
        set { _bestFit = value; Invalidate(); }
    }

    public float resizeTextMinSize
    {
        get => _minSize;
        set { _minSize = MathF.Max(1f, value); Invalidate(); }
    }

    public float resizeTextMaxSize
    {
        get => _maxSize;
        set { _maxSize = MathF.Max(1f, value); Invalidate(); }
    }

    public bool supportRichText
    {
        get => _richText;
        set { _richText = value; _parsed = false; Invalidate(); }
    }

    /// <summary>Space between lines as a multiple of the font's line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>The size the text is drawn at in its box as it stands (the best-fit result when that is on).</summary>
    public float usedFontSize
    {
        get
        {
            LayOutForBox();
            return _usedSize > 0f ? _usedSize : _fontSize;
        }
    }

    /// <summary>The number of lines the text takes in its box as it stands.</summary>
    public int lineCount
    {
        get
        {
            LayOutForBox();
            return _layout.Lines.Count;
        }
    }

    // What is read back holds for the box the text has now, not the one it last had when drawn: a text that is not
    // drawn (under a screen laid over it) would otherwise answer for a box it no longer has. Laid out again only when
    // the box or the text changed since.
    private void LayOutForBox()
    {
        var box = rectTransform.rect;
        if (box.width > 0f && box.height > 0f)
            Layout(box.width, box.height);
    }

    /// <summary>The text without its rich-text tags.</summary>
    public string plainText
    {
        get
        {
            EnsureParsed();
            return new string(_layout.Chars, 0, _layout.Length);
        }
    }

    /// <summary>Lays the text out again before the next draw (a no-op kept for callers that force mesh updates).</summary>
    public void ForceMeshUpdate() => _brokenWidth = float.NaN;

    private void Invalidate()
    {
        _parsed = false;
        _brokenWidth = float.NaN;
        _preferredWidth = -1f;
        SetLayoutDirty();
    }

    private void EnsureParsed()
    {
        if (_parsed) return;
        _layout.Parse(Shown, _richText);
        _parsed = true;
    }

    private ITextMetrics Metrics => UiModule.Find()?.backend.GetMetrics(_font) ?? ApproximateTextMetrics.Instance;

    /// <summary>Lays out for a rectangle of width × height units; returns the size used.</summary>
    private float Layout(float width, float height)
    {
        EnsureParsed();
        var metrics = Metrics;
        if (width == _brokenWidth && height == _brokenHeight && metrics == _brokenMetrics && _brokenSize > 0f) return _brokenSize;
        var wrap = _horizontal == HorizontalWrapMode.Wrap;
        var size = _fontSize;
        if (_bestFit)
        {
            // The largest whole size that fits; sizes are tried by halving the range.
            var lo = (int)MathF.Ceiling(MathF.Min(_minSize, _maxSize));
            var hi = (int)MathF.Floor(MathF.Max(_minSize, _maxSize));
            var best = lo;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                _layout.Break(metrics, mid, width, wrap);
                var fits = _layout.Lines.Count * metrics.LineHeight * lineSpacing * mid <= height + 0.01f
                    && _layout.WidestLine <= width + 0.01f;
                if (fits)
                {
                    best = mid;
                    lo = mid + 1;
                }
                else hi = mid - 1;
            }
            size = best;
        }
        _layout.Break(metrics, size, width, wrap);
        _brokenWidth = width;
        _brokenHeight = height;
        _brokenMetrics = metrics;
        _brokenSize = size;
        _usedSize = size;
        return size;
    }

    protected internal override void Draw(UiDrawContext context)
    {
        var baseColor = DrawColor(context);
        if (baseColor.a <= 0f || Shown.Length == 0) return;
        // The canvas pass has just worked the rectangle out; asking the transform would walk up the tree again.
        var r = rectTransform._passRect;
        var size = Layout(r.width, r.height);
        var metrics = _brokenMetrics!;
        var lineHeight = metrics.LineHeight * lineSpacing * size;
        var lines = _layout.Lines;
        var shown = lines.Count;
        if (_vertical == VerticalWrapMode.Truncate)
            shown = Math.Min(shown, Math.Max(lines.Count > 0 && r.height >= lineHeight * 0.5f ? 1 : 0, (int)MathF.Floor((r.height + 0.01f) / lineHeight)));
        var blockHeight = shown * lineHeight;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var scale = context.scale;
        var pixels = context.pixelRect;
        // Pixel y runs down from the rectangle's top.
        var top = row switch
        {
            0 => 0f,
            1 => (r.height - blockHeight) * 0.5f,
            _ => r.height - blockHeight,
        };
        var pixelSize = size * scale;
        for (var li = 0; li < shown; li++)
        {
            var line = lines[li];
            var x = column switch
            {
                0 => 0f,
                1 => (r.width - line.Width) * 0.5f,
                _ => r.width - line.Width,
            };
            var y = pixels.y + (top + li * lineHeight) * scale;
            var penX = pixels.x + x * scale;
            var i = line.Start;
            while (i < line.End)
            {
                var styleIndex = _layout.StyleOf[i];
                var end = i + 1;
                while (end < line.End && _layout.StyleOf[end] == styleIndex) end++;
                var style = _layout.Styles[styleIndex];
                var runColor = style.HasColor ? context.Apply(Multiply(style.Color, tintColor)) : baseColor;
                var width = _layout.Measure(metrics, size, i, end) * scale;
                context.backend.DrawText(_layout.Chars.AsSpan(i, end - i), _font, new Vector2(penX, y), pixelSize, runColor, style.Bold);
                if (style.Strike)
                {
                    var mid = y + pixelSize * 0.6f;
                    context.backend.DrawLine(new Vector2(penX, mid), new Vector2(penX + width, mid), MathF.Max(1f, pixelSize * 0.07f), runColor);
                }
                penX += width;
                i = end;
            }
        }
    }

    private Color Multiply(Color c, Color tint) => new(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a * color.a);

    public float minWidth => -1f;

    /// <summary>The width of the longest line without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            if (_preferredWidth >= 0f) return _preferredWidth;
            EnsureParsed();
            var metrics = Metrics;
            _layout.Break(metrics, _fontSize, float.PositiveInfinity, false);
            _preferredWidth = _layout.WidestLine;
            _brokenWidth = float.NaN;
            return _preferredWidth;
        }
    }

    public float flexibleWidth => -1f;
    public float minHeight => -1f;

    /// <summary>The height of all lines when wrapped at the rectangle's current width.</summary>
    public float preferredHeight
    {
        get
        {
            EnsureParsed();
            var metrics = Metrics;
            var width = _horizontal == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;
            _layout.Break(metrics, _fontSize, width, _horizontal == HorizontalWrapMode.Wrap);
            _brokenWidth = float.NaN;
            return _layout.Lines.Count * metrics.LineHeight * lineSpacing * _fontSize;
        }
    }

    public float flexibleHeight => -1f;
    public int layoutPriority => 0;
}
