namespace Quillo.Engine.UI;

/// <summary>
/// Metrics that stand in for the bundled sans-serif where no font is loaded (headless runs and tests): advances
/// by character class, close to the real font's (narrow punctuation 0.32 em, lower case 0.6, upper case 0.7,
/// digits 0.64 as the font's tabular figures, wide letters 0.9), lines 1.17 em apart; bold is 8% wider. Layout
/// built on them matches the window to within a few percent, which is all a headless run needs.
/// </summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public static readonly ApproximateTextMetrics Instance = new();

    public float LineHeight => 1.17f;

    public float Advance(char c, bool bold)
    {
        var a = c switch
        {
            '\n' or '\r' => 0f,
            ' ' => 0.32f,
            'i' or 'j' or 'l' or '.' or ',' or ':' or ';' or '!' or '|' or '\'' or 'I' => 0.32f,
            'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.4f,
            'm' or 'w' or 'M' or 'W' or '@' => 0.9f,
            >= '0' and <= '9' => 0.64f,
            >= 'A' and <= 'Z' => 0.7f,
            _ => 0.6f,
        };
        return bold ? a * 1.08f : a;
    }
}
