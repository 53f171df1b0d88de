/*
 * Turns an action's interaction text into a kind, a hold duration, an optional press point and a
 * press behavior. Parse reads the name before the parenthesis, then each key=value pair, and
 * throws FormatException on a name or key it does not know, so a typing mistake surfaces when the
 * text is parsed.
 */
using System.Globalization;

namespace Quillo.Engine.Input.Actions;

/// <summary>An action's interaction read from text such as "hold(duration=0.4,pressPoint=0.1)".</summary>
internal readonly record struct InteractionSettings(InteractionKind Kind, float Duration, float? PressPoint, PressBehavior Behavior)
{
    public const float DefaultHoldDuration = 0.4f;

    public static InteractionSettings Parse(string text)
    {
        // Blank text is valid and means no interaction, so the hold default is not applied and the
        // duration is 0.
        if (string.IsNullOrWhiteSpace(text)) return new InteractionSettings(InteractionKind.None, 0f, null, PressBehavior.PressOnly);
        var trimmed = text.Trim();
        var open = trimmed.IndexOf('(');
        var kindName = (open < 0 ? trimmed : trimmed.Substring(0, open)).Trim();
        var kind = kindName.ToLowerInvariant() switch
        {
            "hold" => InteractionKind.Hold,
            "press" => InteractionKind.Press,
            _ => throw new FormatException("Unknown interaction \"" + kindName + "\""),
        };
        var duration = DefaultHoldDuration;
        // Stays null when the text gives no press point, which keeps that case apart from an
        // explicit 0.
        float? pressPoint = null;
        var behavior = PressBehavior.PressOnly;
        if (open >= 0)
        {
            // A missing ')' gives -1, which is below open. With "hold()" the inner text is empty,
            // no pair is read and the defaults stand.
            var close = trimmed.LastIndexOf(')');
            if (close < open) throw new FormatException("Unclosed interaction parameters in \"" + text + "\"");
            foreach (var pair in trimmed.Substring(open + 1, close - open - 1).Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var eq = pair.IndexOf('=');
                if (eq < 0) throw new FormatException("Interaction parameter without a value in \"" + text + "\"");
                var key = pair.Substring(0, eq).Trim();
                var value = pair.Substring(eq + 1).Trim();
                switch (key.ToLowerInvariant())
                {
                    // Invariant culture reads "0.4" alike on machines that write decimals with a
                    // comma. A repeated key keeps its last value.
                    case "duration": duration = float.Parse(value, CultureInfo.InvariantCulture); break;
                    case "presspoint": pressPoint = float.Parse(value, CultureInfo.InvariantCulture); break;
                    case "behavior": behavior = ParseBehavior(value); break;
                    default: throw new FormatException("Unknown interaction parameter \"" + key + "\"");
                }
            }
        }
        // NaN needs its own test because comparing it with 0 gives false.
        if (duration < 0f || float.IsNaN(duration)) throw new FormatException("A hold duration must not be negative");
        return new InteractionSettings(kind, duration, pressPoint, behavior);
    }

    private static PressBehavior ParseBehavior(string value) => value.ToLowerInvariant() switch
    {
        "0" or "pressonly" => PressBehavior.PressOnly,
        "1" or "releaseonly" => PressBehavior.ReleaseOnly,
        "2" or "pressandrelease" => PressBehavior.PressAndRelease,
        _ => throw new FormatException("Unknown press behaviour \"" + value + "\""),
    };
}
