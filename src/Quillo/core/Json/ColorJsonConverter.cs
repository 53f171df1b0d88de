/*
 * Reads and writes a colour as a JSON object with one number per channel. Read walks the name and
 * value pairs until the closing brace, and Write emits all four channels, so written colours do
 * not rely on the defaults for missing ones.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillo.Ecs.Pending;

namespace Quillo.Core.Json;

/// <summary>A colour as {"r","g","b","a"}, channels 0..1; a missing channel reads as 0 except alpha, which reads as 1.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A colour must be an object with r, g, b and a.");
        }
        // These defaults survive for absent channels: {"r":1} gives opaque red.
        var color = new Color(0f, 0f, 0f, 1f);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
            {
                throw new JsonException("A colour must be an object with r, g, b and a.");
            }
            var channel = reader.GetString();
            // Moves from the name to its value; null or a quoted number then fails the check.
            reader.Read();
            if (reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException("Colour channel \"" + channel + "\" must be a number.");
            }
            var value = reader.GetSingle();
            // Names are case-sensitive, so "R" throws. A repeated channel keeps its last value,
            // and nothing is clamped: 1.5 is stored as 1.5.
            switch (channel)
            {
                case "r": color.r = value; break;
                case "g": color.g = value; break;
                case "b": color.b = value; break;
                case "a": color.a = value; break;
                default: throw new JsonException("Unknown colour channel \"" + channel + "\".");
            }
        }
        return color;
    }

    /// <summary>
    /// WriteNumber throws on NaN or infinity, so channels must be finite.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("r", value.r);
        writer.WriteNumber("g", value.g);
        writer.WriteNumber("b", value.b);
        writer.WriteNumber("a", value.a);
        writer.WriteEndObject();
    }
}
