/*
 * Turns a string into styled characters and then into measured lines. Parse strips recognised tags
 * and fills Chars, StyleOf and Styles; Break reads those and fills Lines, and WidestLine reads
 * Lines. Parse must therefore run before Break, and Break again after each new Parse, since Parse
 * leaves Lines untouched. A new width or size needs only another Break.
 */
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.UI;

/// <summary>
/// Text broken into lines: the rich-text tags are read once into plain characters with a style index each, then
/// lines are broken for a width and a size. Buffers grow and are reused, so laying out again allocates nothing.
/// Tags read: &lt;color=#RGB|#RRGGBB|#RRGGBBAA|name&gt;…&lt;/color&gt;, &lt;b&gt;, &lt;s&gt;, &lt;i&gt; (ignored) and their
/// closing forms; anything else between angle brackets stays as text.
/// </summary>
internal sealed class TextLayout
{
    internal struct Style
    {
        public Color Color;
        public bool HasColor;
        public bool Bold;
        public bool Strike;
    }

    /// <summary>
    /// Start is inclusive and End exclusive, both indices into Chars; the space or newline a line
    /// was broken at belongs to neither neighbour.
    /// </summary>
    internal struct Line
    {
        public int Start;
        public int End;
        public float Width;
    }

    /// <summary>
    /// Only the first Length entries of Chars and StyleOf are valid; the rest is left over from
    /// earlier text.
    /// </summary>
    public char[] Chars = new char[64];
    public int[] StyleOf = new int[64];
    public int Length;
    public readonly List<Style> Styles = new(4);
    public readonly List<Line> Lines = new(4);
    private readonly Color[] _colorStack = new Color[8];

    public void Parse(ReadOnlySpan<char> text, bool rich)
    {
        Length = 0;
        Styles.Clear();
        // Index 0 is the plain style, so text before the first tag has a valid style.
        Styles.Add(default);
        // Tags only remove characters, so the input length is enough room. Nothing is copied over
        // because Length is already 0. With 64 slots, 100 characters give max(100, 128) = 128.
        if (Chars.Length < text.Length)
        {
            var size = Math.Max(text.Length, Chars.Length * 2);
            Chars = new char[size];
            StyleOf = new int[size];
        }
        var style = default(Style);
        var depth = 0;
        var current = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (rich && c == '<')
            {
                // IndexOf counts from i + 1, so close is made absolute: for "<b>" at 0, after is 1
                // and close is 2. An unclosed or unknown tag falls through, and its '<' is stored
                // as text.
                var after = text[(i + 1)..].IndexOf('>');
                var close = after < 0 ? -1 : i + 1 + after;
                if (close > i && TryTag(text.Slice(i + 1, close - i - 1), ref style, ref depth))
                {
                    current = StyleIndex(style);
                    i = close;
                    continue;
                }
            }
            Chars[Length] = c;
            StyleOf[Length] = current;
            Length++;
        }
    }

    private int StyleIndex(Style s)
    {
        for (var i = 0; i < Styles.Count; i++)
        {
            var o = Styles[i];
            // Color is compared only when HasColor is set, because a closed colour tag leaves its
            // old value in the style and would otherwise create duplicate entries.
            if (o.HasColor == s.HasColor && o.Bold == s.Bold && o.Strike == s.Strike && (!s.HasColor || o.Color == s.Color)) return i;
        }
        Styles.Add(s);
        return Styles.Count - 1;
    }

    private bool TryTag(ReadOnlySpan<char> tag, ref Style style, ref int depth)
    {
        switch (tag)
        {
            case "b": style.Bold = true; return true;
            case "/b": style.Bold = false; return true;
            case "s": style.Strike = true; return true;
            case "/s": style.Strike = false; return true;
            case "i" or "/i": return true;
            case "/color":
                // Returns to the enclosing colour: after red then blue, closing drops depth to 1
                // and restores red from slot 0. A surplus closing tag leaves depth at 0 and is
                // still swallowed.
                if (depth > 0) depth--;
                style.HasColor = depth > 0;
                if (depth > 0) style.Color = _colorStack[depth - 1];
                return true;
        }
        if (!tag.StartsWith("color=")) return false;
        var value = tag[6..].Trim('"');
        // A colour that can't be read rejects the tag, so Parse keeps it as visible text.
        if (!TryColor(value, out var color)) return false;
        if (depth < _colorStack.Length) _colorStack[depth++] = color;
        style.HasColor = true;
        style.Color = color;
        return true;
    }

    internal static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.white;
        if (value.Length > 1 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is not (3 or 4 or 6 or 8)) return false;
            var shortForm = hex.Length <= 4;
            var channels = shortForm ? hex.Length : hex.Length / 2;
            Span<float> c = stackalloc float[4];
            // Alpha stays opaque unless a fourth channel is given.
            c[3] = 1f;
            for (var i = 0; i < channels; i++)
            {
                int v;
                if (shortForm)
                {
                    var d = Hex(hex[i]);
                    if (d < 0) return false;
                    // Multiplying by 17 doubles the digit, as in F to FF (255) or 8 to 88 (136).
                    v = d * 17;
                }
                else
                {
                    var hi = Hex(hex[i * 2]);
                    var lo = Hex(hex[i * 2 + 1]);
                    if (hi < 0 || lo < 0) return false;
                    v = hi * 16 + lo;
                }
                c[i] = v / 255f;
            }
            color = new Color(c[0], c[1], c[2], c[3]);
            return true;
        }
        switch (value)
        {
            case "white": color = Color.white; return true;
            case "black": color = Color.black; return true;
            case "red": color = Color.red; return true;
            case "green": color = Color.green; return true;
            case "blue": color = Color.blue; return true;
            case "yellow": color = Color.yellow; return true;
            case "grey" or "gray": color = Color.gray; return true;
            case "orange": color = new Color(1f, 0.647f, 0f); return true;
        }
        return false;
    }

    private static int Hex(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    /// <summary>Breaks the parsed text into lines no wider than <paramref name="maxWidth"/> (units of size 1 × size).</summary>
    public void Break(ITextMetrics metrics, float size, float maxWidth, bool wrap)
    {
        Lines.Clear();
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < Length; i++)
        {
            var c = Chars[i];
            if (c == '\n')
            {
                Lines.Add(new Line { Start = start, End = i, Width = width });
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = metrics.Advance(c, Styles[StyleOf[i]].Bold) * size;
            // Spaces never start a new line, so they may hang past the edge. Requiring i > start
            // puts at least one character on each line, however narrow; 0.01 absorbs rounding.
            // With advances of 10 and a limit of 35, "ab cd" overflows at 'c' (40) and gives "ab"
            // and "cd", each 20 wide.
            if (wrap && c != ' ' && width + advance > maxWidth + 0.01f && i > start)
            {
                if (lastSpace >= start)
                {
                    Lines.Add(new Line { Start = start, End = lastSpace, Width = widthAtSpace });
                    start = lastSpace + 1;
                    // Measures what was already read after the space, leaving out character i,
                    // whose advance is added below.
                    width = Measure(metrics, size, start, i);
                }
                else
                {
                    // No space to break at, so the word is split before character i.
                    Lines.Add(new Line { Start = start, End = i, Width = width });
                    start = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                // Taken before the space's own advance is added, so a line broken here doesn't
                // count it.
                widthAtSpace = width;
            }
            width += advance;
        }
        // Added unconditionally: empty text gives one empty line, and a trailing newline gives an
        // empty last line.
        Lines.Add(new Line { Start = start, End = Length, Width = width });
    }

    /// <summary>
    /// Sums the advances from from up to but excluding to; an empty range gives 0.
    /// </summary>
    public float Measure(ITextMetrics metrics, float size, int from, int to)
    {
        var w = 0f;
        for (var i = from; i < to; i++) w += metrics.Advance(Chars[i], Styles[StyleOf[i]].Bold) * size;
        return w;
    }

    public float WidestLine
    {
        get
        {
            var w = 0f;
            foreach (var l in Lines) w = MathF.Max(w, l.Width);
            return w;
        }
    }
}
