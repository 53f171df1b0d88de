using System.Globalization;
using System.Text.Json;

namespace Quillo.Engine.Mathematics;

/// <summary>
/// Floats in our data files: numbers, except NaN and the infinities (a stepped curve key has an infinite
/// tangent), which JSON has no number for and are written as the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class JsonFloat
{
    public static float Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return reader.GetSingle();
        }
        if (reader.TokenType == JsonTokenType.String
            && float.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var special))
        {
            return special;
        }
        throw new JsonException($"expected a number, found {reader.TokenType}");
    }

    public static void Write(Utf8JsonWriter writer, string name, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber(name, value);
        }
        else
        {
            writer.WriteString(name, value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
