/*
 * Converts a Color to and from JSON. The two overrides only forward to the static ReadColor and
 * WriteColor, which need no converter instance or options, so other code in the assembly can call
 * them in the middle of its own reading or writing. Reading branches on the current token, a hex
 * string or an object, while writing produces only the object form.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillo.Engine.Mathematics;

/// <summary>
/// A colour as {"r","g","b","a"}. Reading takes the members one by one in any order and letter case, skips
/// others, and leaves a missing alpha at 1 so hand-written data can say {"r":1,"g":0,"b":0}; a "#RRGGBB" or
/// "#RRGGBBAA" string is read too.
/// </summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadColor(ref reader);

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        WriteColor(writer, value);

    internal static Color ReadColor(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            var text = reader.GetString();
            // For example, "#FF0000" gives red 255/255 = 1, green and blue 0, and alpha 1.
            return Color.TryParseHex(text, out var parsed)
                ? parsed
                : throw new JsonException($"\"{text}\" is not a colour in the form #RRGGBB or #RRGGBBAA");
        }
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"a colour is an object {{\"r\",\"g\",\"b\",\"a\"}}, not {reader.TokenType}");
        }
        // Members that are absent keep these values, so {"g":0.5} reads as (0, 0.5, 0, 1). A
        // repeated member overwrites the earlier one.
        var color = new Color(0f, 0f, 0f, 1f);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name?.ToLowerInvariant())
            {
                case "r":
                    color.r = JsonFloat.Read(ref reader);
                    break;
                case "g":
                    color.g = JsonFloat.Read(ref reader);
                    break;
                case "b":
                    color.b = JsonFloat.Read(ref reader);
                    break;
                case "a":
                    color.a = JsonFloat.Read(ref reader);
                    break;
                default:
                    // Skips the whole value, so an EndObject nested inside it can't end the loop.
                    reader.Skip();
                    break;
            }
        }
        return color;
    }

    /// <summary>
    /// Channels go out as floats because hex would clamp them to 0..1 and round to 256 steps,
    /// losing a value such as 1.5.
    /// </summary>
    internal static void WriteColor(Utf8JsonWriter writer, Color value)
    {
        writer.WriteStartObject();
        JsonFloat.Write(writer, "r", value.r);
        JsonFloat.Write(writer, "g", value.g);
        JsonFloat.Write(writer, "b", value.b);
        JsonFloat.Write(writer, "a", value.a);
        writer.WriteEndObject();
    }
}
