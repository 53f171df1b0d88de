using System.Globalization;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Shared.Core.Helpers;

/// <summary>Numbers, time spans, colours and enumeration values as the texts screens show.</summary>
public static class Convertors
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Func<string, string> Localize = KeyAsText;
    }

    public const string DayKey = "* day";
    public const string DaysKey = "* days";
    public const string DaysFewKey = "* days(4-2)";
    public const string HoursKey = "* Hours";
    public const string MinutesKey = "* Minutes";
    public const string SecondsKey = "* Seconds";
    public const string HourKey = "* Hour";
    public const string MinuteKey = "* Minute";
    public const string SecondKey = "* Second";

    /// <summary>The text of a localisation key in the current language; until localisation is plugged in, the key.</summary>
    public static Func<string, string> Localize
    {
        get => Held.Localize;
        set => Held.Localize = value;
    }

    [Quillo.Game.Startup.StandIn]
    private static string KeyAsText(string key) => key;

    /// <summary>The key of the character each language groups thousands with ("," in English, "." in Spanish).</summary>
    public const string GroupSeparatorKey = "number_group_separator";

    /// <summary>A count or a price with its thousands grouped as the chosen language writes them: 1,500 or 1.500.</summary>
    public static string Amount(long value)
    {
        var grouped = value.ToString("#,0", CultureInfo.InvariantCulture);
        var separator = Localize(GroupSeparatorKey);
        return separator.Length == 1 && separator != "," ? grouped.Replace(',', separator[0]) : grouped;
    }

    /// <summary>The key of the character each language writes a fraction after ("." in English, "," in Spanish).</summary>
    public const string DecimalSeparatorKey = "number_decimal_separator";

    /// <summary>
    /// A figure with a fraction written as the chosen language writes it (0.25 or 0,25), in
    /// <paramref name="format"/> ("0.##", say).
    /// </summary>
    public static string Figure(float value, string format)
    {
        var written = value.ToString(format, CultureInfo.InvariantCulture);
        var separator = Localize(DecimalSeparatorKey);
        return separator.Length == 1 && separator != "." ? written.Replace('.', separator[0]) : written;
    }

    public static string StringValue<T>(T value) where T : struct, Enum => value.ToString();

    public static List<string> GetParseName(object value, IReadOnlyList<string> separators)
    {
        var text = value.ToString() ?? "";
        var array = new string[separators.Count];
        for (var i = 0; i < array.Length; i++)
            array[i] = separators[i];
        return new List<string>(text.Split(array, StringSplitOptions.RemoveEmptyEntries));
    }

    public static string ToTimeMinSecString(float seconds)
    {
        var s = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", s / 60, s % 60);
    }

    public static string ToTimeMinSecMillisec(float seconds)
    {
        var s = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", s / 60, s % 60,
            (int)(seconds * 100f) % 100);
    }

    public static float ConvertBytesToMegabytes(long bytes) => bytes / 1024f / 1024f;

    public static float ConvertBytesToMegabytes(ulong bytes) => bytes / 1024f / 1024f;

    public static string TimeToString(double seconds) => Localized(seconds, alwaysSeconds: false);

    public static string TimeToStringWithSecond(double seconds) => Localized(seconds, alwaysSeconds: true);

    private static string Localized(double v, bool alwaysSeconds)
    {
        var (h, m, s) = Parts(v);
        var text = "";
        if (h != 0) text = Append(text, HoursKeyFor(h), h);
        if (m != 0) text = Append(text, MinutesKeyFor(m), m);
        if (alwaysSeconds || h == 0) text = Append(text, SecondsKeyFor(s), s);
        return v == 0 ? "" : text;
    }

    /// <summary>Days, hours, minutes and, below a day, seconds; parts that are zero are left out.</summary>
    public static string TimeToStringWithSec(double v)
    {
        var (h, m, s) = Parts(v);
        var d = h / 24;
        var r = h % 24;
        var text = "";
        if (d != 0) text = Append(text, DaysKeyFor(d), d);
        if (r != 0) text = Append(text, HoursKeyFor(r), r);
        if (m != 0) text = Append(text, MinutesKeyFor(m), m);
        if (d == 0 && (s != 0 || text.Length == 0)) text = Append(text, SecondsKeyFor(s), s);
        return v == 0 ? "" : text;
    }

    /// <summary>Room for <see cref="ShowTimeWithSec"/>'s words in any language, so that a longer reading grows nothing.</summary>
    public const int WordedTimeCharacters = 64;

    /// <summary>
    /// Shows <see cref="TimeToStringWithSec"/>'s text of <paramref name="v"/> on <paramref name="label"/>, written in
    /// place from the words' texts: a shop's clock rewritten every second makes no garbage.
    /// </summary>
    public static void ShowTimeWithSec(Text label, double v)
    {
        Span<char> buffer = stackalloc char[160];
        if (TryWriteTimeWithSec(v, buffer, out var written))
            label.SetText(buffer[..written]);
        else
            label.text = TimeToStringWithSec(v);
    }

    private static bool TryWriteTimeWithSec(double v, Span<char> into, out int at)
    {
        at = 0;
        if (v == 0) return true;
        var (h, m, s) = Parts(v);
        var d = h / 24;
        var r = h % 24;
        if (d != 0 && !TryAppend(into, ref at, DaysKeyFor(d), d)) return false;
        if (r != 0 && !TryAppend(into, ref at, HoursKeyFor(r), r)) return false;
        if (m != 0 && !TryAppend(into, ref at, MinutesKeyFor(m), m)) return false;
        if (d == 0 && (s != 0 || at == 0) && !TryAppend(into, ref at, SecondsKeyFor(s), s)) return false;
        return true;
    }

    // As Append does: the word's text with its "*" standing for the number, after a space when something came before.
    private static bool TryAppend(Span<char> into, ref int at, string key, long number)
    {
        if (at > 0)
        {
            if (at >= into.Length) return false;
            into[at++] = ' ';
        }
        foreach (var c in Localize(key))
        {
            if (c == '*')
            {
                if (!number.TryFormat(into[at..], out var digits, default, CultureInfo.InvariantCulture)) return false;
                at += digits;
                continue;
            }
            if (at >= into.Length) return false;
            into[at++] = c;
        }
        return true;
    }

    public static string TimeToStringNotLocalization(double v)
    {
        if (v < 0) v = 0;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (long)(v / 3600),
            (long)(v / 60) % 60, (long)(v % 60));
    }

    /// <summary>Room for <see cref="ShowTimeNotLocalization"/>'s time: up to 9,999 hours, with a few characters before it.</summary>
    public const int TimeCharacters = 16;

    /// <summary>
    /// Shows <paramref name="prefix"/> and <see cref="TimeToStringNotLocalization"/>'s text of <paramref name="v"/> on
    /// <paramref name="label"/>, written in place: a countdown on screen rewritten every second makes no garbage.
    /// </summary>
    public static void ShowTimeNotLocalization(Text label, double v, ReadOnlySpan<char> prefix = default)
    {
        if (v < 0) v = 0;
        Span<char> buffer = stackalloc char[96];
        var at = prefix.Length;
        // Each part by itself: a formatted interpolation into a span allocates.
        if (prefix.Length <= 32 && prefix.TryCopyTo(buffer)
            && TryPart(buffer, ref at, (long)(v / 3600), ':') && TryPart(buffer, ref at, (long)(v / 60) % 60, ':')
            && TryPart(buffer, ref at, (long)(v % 60), null))
        {
            label.SetText(buffer[..at]);
            return;
        }
        label.text = string.Concat(prefix, TimeToStringNotLocalization(v));
    }

    private static bool TryPart(Span<char> into, ref int at, long value, char? then)
    {
        if (!value.TryFormat(into[at..], out var written, "00", CultureInfo.InvariantCulture)) return false;
        at += written;
        if (then is not { } separator) return true;
        if (at >= into.Length) return false;
        into[at++] = separator;
        return true;
    }

    /// <summary>
    /// The asked parts of <paramref name="span"/> ("2 days 5 hours"); a part that is zero is left out ("5 hours",
    /// not "0 days 5 hours"), unless every asked part is: then the smallest reads 0.
    /// </summary>
    public static string ToStringLocalization(TimeSpan span, bool days, bool hours, bool minutes, bool seconds)
    {
        var text = "";
        if (days && span.Days != 0) text = Append(text, DaysKeyFor(span.Days), span.Days);
        if (hours && span.Hours != 0) text = Append(text, HoursKeyFor(span.Hours), span.Hours);
        if (minutes && span.Minutes != 0) text = Append(text, MinutesKeyFor(span.Minutes), span.Minutes);
        if (seconds && span.Seconds != 0) text = Append(text, SecondsKeyFor(span.Seconds), span.Seconds);
        if (text.Length > 0)
            return text;
        if (seconds) return Append(text, SecondsKeyFor(0), 0);
        if (minutes) return Append(text, MinutesKeyFor(0), 0);
        if (hours) return Append(text, HoursKeyFor(0), 0);
        return days ? Append(text, DaysKeyFor(0), 0) : text;
    }

    public static string ToRGBHex(Color color) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}", Byte(color.r), Byte(color.g), Byte(color.b));

    private static int Byte(float part) => (int)(Math.Clamp(part, 0f, 1f) * 255f);

    private static (long Hours, long Minutes, long Seconds) Parts(double v) =>
        ((long)(v / 3600), (long)(v / 60) % 60, (long)(v % 60));

    /// <summary>The day word for a count: one day, a few days (2 to 4, where a language says so) or days.</summary>
    private static string DaysKeyFor(long days) => days == 1 ? DayKey : days is >= 2 and <= 4 ? DaysFewKey : DaysKey;

    // One hour, one minute, one second; any other count takes the plural.
    private static string HoursKeyFor(long hours) => hours == 1 ? HourKey : HoursKey;

    private static string MinutesKeyFor(long minutes) => minutes == 1 ? MinuteKey : MinutesKey;

    private static string SecondsKeyFor(long seconds) => seconds == 1 ? SecondKey : SecondsKey;

    private static string Append(string text, string key, long number)
    {
        var part = Localize(key).Replace("*", number.ToString(CultureInfo.InvariantCulture));
        return text.Length == 0 ? part : text + " " + part;
    }
}
