namespace Quillo.Engine.UI;

/// <summary>
/// A font's metrics per unit of font size. A font size is the height of the font's line box (ascent plus
/// descent), the way the drawing backend loads fonts, so multiply by the size for units or pixels.
/// </summary>
public interface ITextMetrics
{
    /// <summary>The distance from one line's top to the next line's top.</summary>
    float LineHeight { get; }

    /// <summary>The horizontal advance of one character.</summary>
    float Advance(char c, bool bold);

    /// <summary>The advance of a run of characters.</summary>
    float Measure(ReadOnlySpan<char> text, bool bold)
    {
        var w = 0f;
        foreach (var c in text) w += Advance(c, bold);
        return w;
    }
}
