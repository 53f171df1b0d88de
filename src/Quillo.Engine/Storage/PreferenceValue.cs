/*
 * Carries an int, a float or a string with its kind; each Of overload sets the kind from its
 * argument's type and leaves the other value fields at 0 or null.
 */
namespace Quillo.Engine.Storage;

/// <summary>One stored preference: its kind and the value of that kind.</summary>
internal readonly struct PreferenceValue
{
    public readonly PreferenceKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? String;

    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>
    /// Kinds must match first, so Of(1) differs from Of(1f). Float.Equals treats NaN as equal to
    /// NaN, which == would not.
    /// </summary>
    public bool SameAs(in PreferenceValue other) => Kind == other.Kind && Kind switch
    {
        PreferenceKind.Int => Int == other.Int,
        PreferenceKind.Float => Float.Equals(other.Float),
        _ => string.Equals(String, other.String, StringComparison.Ordinal),
    };
}
