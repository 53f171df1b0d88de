namespace Quillo.Ui.Hud;

/// <summary>
/// The HUD's number texts without per-frame formatting: whole numbers up to a few thousand and two-digit fields
/// come from tables made once; longer values fall back to plain conversion.
/// </summary>
public static class HudText
{
    private const int CachedNumbers = 4096;

    private static readonly string[] s_numbers = MakeNumbers();
    private static readonly string[] s_twoDigits = MakeTwoDigits();

    public static string Number(int value) =>
        value >= 0 && value < CachedNumbers ? s_numbers[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"00" to "99"; larger values print in full, negative ones as "00".</summary>
    public static string TwoDigits(int value) => value < 0 ? s_twoDigits[0] : value < 100 ? s_twoDigits[value] : Number(value);

    /// <summary>"a/b".</summary>
    public static string Fraction(int value, int of) => string.Concat(Number(value), "/", Number(of));

    /// <summary>Minutes, seconds and hundredths: "mm:ss:hh".</summary>
    public static string MinSecHundredths(float seconds)
    {
        if (!(seconds > 0f)) seconds = 0f;
        var whole = (int)seconds;
        return string.Concat(TwoDigits(whole / 60), ":", TwoDigits(whole % 60), ":", TwoDigits((int)(seconds * 100f) % 100));
    }

    /// <summary>Minutes and seconds: "mm:ss".</summary>
    public static string MinSec(float seconds)
    {
        if (!(seconds > 0f)) seconds = 0f;
        var whole = (int)MathF.Min(seconds, int.MaxValue / 2f);
        return string.Concat(TwoDigits(whole / 60), ":", TwoDigits(whole % 60));
    }

    /// <summary>Whole seconds and hundredths: "ss:hh".</summary>
    public static string SecHundredths(float seconds)
    {
        if (!(seconds > 0f)) seconds = 0f;
        var whole = (int)seconds;
        return string.Concat(TwoDigits(whole), ":", TwoDigits((int)((seconds - whole) * 100f)));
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
