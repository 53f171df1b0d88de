using System.Globalization;
using System.Text;
using Quillo.Engine.Localization;

namespace Quillo.Progress;

/// <summary>
/// A stored value's name in the player's words, from its place in its part's document ("/Shop/Money" is "coins").
/// Values with a name of their own have one in the word tables under "saved_value_" and the path's names joined by
/// "_" (list places left out); every other value is named by its part ("saved_part_" and the part's name) and its
/// member names spelt out, with the place in a list counted from 1: "your cars: car item 4, current level".
/// </summary>
public static class SavedValueNames
{
    public const string PartPrefix = "saved_part_";
    public const string ValuePrefix = "saved_value_";

    /// <summary>The name of the value at <paramref name="path"/>, in the words of <paramref name="words"/>.</summary>
    public static string Of(string path, Localizer words)
    {
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0)
            return path;
        var key = new StringBuilder(ValuePrefix);
        for (var i = 0; i < segments.Length; i++)
        {
            if (i > 0)
                key.Append('_');
            key.Append(Bare(segments[i], out _));
        }
        if (words.TryGetString(key.ToString(), out var named))
            return named;
        var part = words.TryGetString(PartPrefix + Bare(segments[0], out _), out var partName) ? partName : Spelt(Bare(segments[0], out _));
        if (segments.Length == 1)
            return part;
        var text = new StringBuilder(part).Append(": ");
        for (var i = 1; i < segments.Length; i++)
        {
            if (i > 1)
                text.Append(", ");
            var bare = Bare(segments[i], out var index);
            text.Append(Spelt(bare));
            if (index >= 0)
                text.Append(' ').Append((index + 1).ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    // "CarItem[3]" is "CarItem" at place 3; a name without a place has −1.
    private static string Bare(string segment, out int index)
    {
        index = -1;
        var open = segment.IndexOf('[');
        if (open < 0 || !segment.EndsWith(']'))
            return segment;
        if (int.TryParse(segment.AsSpan(open + 1, segment.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out var place))
            index = place;
        return segment[..open];
    }

    /// <summary>A member name spelt out in lower-case words: "PremMoney" and "prem_money" are "prem money".</summary>
    public static string Spelt(string name)
    {
        var text = new StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (c == '_')
            {
                if (text.Length > 0 && text[^1] != ' ')
                    text.Append(' ');
                continue;
            }
            var startsWord = i > 0 && char.IsUpper(c) && (char.IsLower(name[i - 1]) || char.IsDigit(name[i - 1])
                                                         || (i + 1 < name.Length && char.IsLower(name[i + 1]) && char.IsUpper(name[i - 1])));
            if (startsWord && text.Length > 0 && text[^1] != ' ')
                text.Append(' ');
            text.Append(char.ToLowerInvariant(c));
        }
        return text.ToString().Trim();
    }
}
