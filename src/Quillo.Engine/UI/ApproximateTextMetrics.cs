namespace Quillo.Engine.UI;

/// <summary>
/// Metrics that stand in for the bundled sans-serif where no font is loaded (headless runs and tests): advances
/// by character class taken from the real face (per unit of size: space and full stop 0.27, narrow letters 0.24,
/// f t r and brackets 0.34, other lower case 0.53, upper case 0.62, digits 0.55 as the face's tabular figures,
/// m M w W 0.8), lines 1 size apart; bold adds 0.04. Layout built on them matches the window to within a few
/// percent, which is all a headless run needs.
/// </summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public static readonly ApproximateTextMetrics Instance = new();

    public float LineHeight => 1f;

    public float Advance(char c, bool bold)
    {
        var a = c switch
        {
            '\n' or '\r' => 0f,
            ' ' or '.' or ',' or ':' or ';' => 0.27f,
            'i' or 'j' or 'l' or '!' or '|' or '\'' or 'I' => 0.24f,
            'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.34f,
            'm' or 'w' or 'M' or 'W' or '@' => 0.8f,
            >= '0' and <= '9' => 0.55f,
            >= 'A' and <= 'Z' => 0.62f,
            _ => 0.53f,
        };
        return bold && a > 0f ? a + 0.04f : a;
    }
}
