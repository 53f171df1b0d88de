namespace Quillo.Features.Hud;

/// <summary>
/// The HUD's number texts without per-frame formatting: whole numbers up to a few thousand and two-digit fields
/// come from tables made once; longer values fall back to plain conversion.
/// </summary>
public static class HudText
{
    private const int CachedNumbers = 4096;

    private static readonly string[] s_numbers = MakeNumbers();
    private static readonly string[] s_twoDigits = MakeTwoDigits();
    // Made once with the others, not each as it first comes up: a car's health falls through many of them in a race.
    private static readonly string[] s_percents = MakePercents();

    public static string Number(int value) =>
        value >= 0 && value < CachedNumbers ? s_numbers[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"N%"; 0 to 200 are each made once.</summary>
    public static string Percent(int value) =>
        value is >= 0 and <= 200 ? s_percents[value] : Number(value) + "%";

    /// <summary>"00" to "99"; larger values print in full, negative ones as "00".</summary>
    public static string TwoDigits(int value) => value < 0 ? s_twoDigits[0] : value < 100 ? s_twoDigits[value] : Number(value);

    /// <summary>"a/b".</summary>
    public static string Fraction(int value, int of) => string.Concat(Number(value), "/", Number(of));

    /// <summary>Minutes, seconds and hundredths: "mm:ss:hh".</summary>
    public static string MinSecHundredths(float seconds)
    {
        Span<char> buffer = stackalloc char[LongestTime];
        return new string(buffer[..WriteMinSecHundredths(buffer, seconds)]);
    }

    /// <summary>
    /// <see cref="MinSecHundredths"/> written into <paramref name="into"/> (at least <see cref="LongestTime"/>
    /// long), for a clock shown every frame; returns the characters written.
    /// </summary>
    public static int WriteMinSecHundredths(Span<char> into, float seconds)
    {
        if (!(seconds > 0f)) seconds = 0f;
        var whole = (int)seconds;
        var n = WriteTwoDigits(into, whole / 60);
        into[n++] = ':';
        n += WriteTwoDigits(into[n..], whole % 60);
        into[n++] = ':';
        return n + WriteTwoDigits(into[n..], (int)(seconds * 100f) % 100);
    }

    /// <summary>
    /// Shows <see cref="MinSecHundredths"/> of <paramref name="seconds"/> on <paramref name="label"/>, written in place:
    /// a clock rewritten every frame makes no garbage.
    /// </summary>
    public static void ShowMinSecHundredths(Quillo.Engine.UI.Text label, float seconds)
    {
        Span<char> shown = stackalloc char[LongestTime];
        label.SetText(shown[..WriteMinSecHundredths(shown, seconds)]);
    }

    /// <summary>Seconds to the hundredth ("1.25", never below "0.00") on <paramref name="label"/>, written in place.</summary>
    public static void ShowSecondsHundredths(Quillo.Engine.UI.Text label, float seconds)
    {
        Span<char> shown = stackalloc char[LongestTime];
        MathF.Max(seconds, 0f).TryFormat(shown, out var n, "0.00", System.Globalization.CultureInfo.InvariantCulture);
        label.SetText(shown[..n]);
    }

    /// <summary>Shows <see cref="SecHundredths"/> of <paramref name="seconds"/> on <paramref name="label"/>, written in place.</summary>
    public static void ShowSecHundredths(Quillo.Engine.UI.Text label, float seconds)
    {
        Span<char> shown = stackalloc char[LongestTime];
        label.SetText(shown[..WriteSecHundredths(shown, seconds)]);
    }

    /// <summary>Shows <see cref="Fraction"/> on <paramref name="label"/>, written in place.</summary>
    public static void ShowFraction(Quillo.Engine.UI.Text label, int value, int of)
    {
        Span<char> shown = stackalloc char[LongestTime];
        value.TryFormat(shown, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
        shown[n++] = '/';
        of.TryFormat(shown[n..], out var m, default, System.Globalization.CultureInfo.InvariantCulture);
        label.SetText(shown[..(n + m)]);
    }

    /// <summary>Room enough for any time these write.</summary>
    public const int LongestTime = 32;

    // TwoDigits into a buffer.
    private static int WriteTwoDigits(Span<char> into, int value)
    {
        if (value < 0) value = 0;
        if (value < 100)
        {
            into[0] = (char)('0' + value / 10);
            into[1] = (char)('0' + value % 10);
            return 2;
        }
        value.TryFormat(into, out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>Minutes and seconds: "mm:ss".</summary>
    public static string MinSec(float seconds)
    {
        Span<char> buffer = stackalloc char[LongestTime];
        return new string(buffer[..WriteMinSec(buffer, seconds)]);
    }

    /// <summary><see cref="MinSec"/> written into a buffer; returns the characters written.</summary>
    public static int WriteMinSec(Span<char> into, float seconds)
    {
        if (!(seconds > 0f)) seconds = 0f;
        var whole = (int)MathF.Min(seconds, int.MaxValue / 2f);
        var n = WriteTwoDigits(into, whole / 60);
        into[n++] = ':';
        return n + WriteTwoDigits(into[n..], whole % 60);
    }

    /// <summary>Shows <see cref="MinSec"/> of <paramref name="seconds"/> on <paramref name="label"/>, written in place.</summary>
    public static void ShowMinSec(Quillo.Engine.UI.Text label, float seconds)
    {
        Span<char> shown = stackalloc char[LongestTime];
        label.SetText(shown[..WriteMinSec(shown, seconds)]);
    }

    /// <summary>Whole seconds and hundredths: "ss:hh".</summary>
    public static string SecHundredths(float seconds)
    {
        Span<char> buffer = stackalloc char[LongestTime];
        return new string(buffer[..WriteSecHundredths(buffer, seconds)]);
    }

    /// <summary><see cref="SecHundredths"/> written into a buffer; returns the characters written.</summary>
    public static int WriteSecHundredths(Span<char> into, float seconds)
    {
        if (!(seconds > 0f)) seconds = 0f;
        var whole = (int)seconds;
        var n = WriteTwoDigits(into, whole);
        into[n++] = ':';
        return n + WriteTwoDigits(into[n..], (int)((seconds - whole) * 100f));
    }

    /// <summary>"N%" written into a buffer (at least <see cref="LongestTime"/> long); returns the characters written.</summary>
    public static int WritePercent(Span<char> into, int value)
    {
        value.TryFormat(into, out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        into[written] = '%';
        return written + 1;
    }

    private static string[] MakePercents()
    {
        var table = new string[201];
        for (var i = 0; i < table.Length; i++) table[i] = Number(i) + "%";
        return table;
    }

    private static string[] MakeNumbers()
    {
        var table = new string[CachedNumbers];
        for (var i = 0; i < table.Length; i++) table[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return table;
    }

    private static string[] MakeTwoDigits()
    {
        var table = new string[100];
        for (var i = 0; i < table.Length; i++) table[i] = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return table;
    }
}
