/*
 * Converts a Gradient to and from JSON by walking the token stream by hand. Reading fills a new
 * Gradient member by member, passing both key lists to JsonKeyArray, which loops over the array
 * and calls back into a small members struct for each property of a key. Each helper starts on the
 * first token of its value and must leave the reader on the last one, because the loops advance it
 * themselves. Writing emits the same three members in a fixed order, so its output can be read
 * back here.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillo.Engine.Mathematics;

/// <summary>
/// A gradient as {"mode": "Blend" | "Fixed", "colorKeys": [{"color": {"r","g","b","a"}, "time"}…],
/// "alphaKeys": [{"alpha", "time"}…]}. Members missing on reading keep a new gradient's (opaque white, Blend).
/// </summary>
public sealed class GradientJsonConverter : JsonConverter<Gradient>
{
    /// <summary>
    /// Both texts become JsonException messages when JsonKeyArray meets the wrong token, and are
    /// shared by the colour and alpha lists.
    /// </summary>
    private const string NotArray = "gradient keys are an array";
    private const string NotObject = "a gradient key is an object";

    public override Gradient Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"a gradient is an object, not {reader.TokenType}");
        }
        var gradient = new Gradient();
        // Each pass starts on a property name, and the second Read below moves to its value. A
        // repeated member is assigned again, so the last one wins.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            // Lower-casing makes names match in any case, so the case labels must stay lower case.
            switch (name?.ToLowerInvariant())
            {
                case "mode":
                    gradient.mode = ReadMode(ref reader);
                    break;
                case "colorkeys":
                    gradient.colorKeys = ReadColorKeys(ref reader);
                    break;
                case "alphakeys":
                    gradient.alphaKeys = ReadAlphaKeys(ref reader);
                    break;
                default:
                    // Skip jumps to the end of a nested object or array and stays put on a scalar,
                    // so either way the next Read lands on the following name.
                    reader.Skip();
                    break;
            }
        }
        return gradient;
    }

    public override void Write(Utf8JsonWriter writer, Gradient value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // Any value other than Fixed is written as "Blend", so the output is a name ReadMode
        // accepts.
        writer.WriteString("mode", value.mode == GradientMode.Fixed ? "Fixed" : "Blend");
        writer.WriteStartArray("colorKeys");
        foreach (var key in value.colorKeys)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("color");
            ColorJsonConverter.WriteColor(writer, key.color);
            JsonFloat.Write(writer, "time", key.time);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteStartArray("alphaKeys");
        foreach (var key in value.alphaKeys)
        {
            writer.WriteStartObject();
            JsonFloat.Write(writer, "alpha", key.alpha);
            JsonFloat.Write(writer, "time", key.time);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Accepts a name in any case or the integers 0 and 1. Other strings, including "1", leave the
    /// inner switch unmatched and reach the throw, as do null and numbers such as 2.
    /// </summary>
    private static GradientMode ReadMode(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            switch (reader.GetString()?.ToLowerInvariant())
            {
                case "blend":
                    return GradientMode.Blend;
                case "fixed":
                    return GradientMode.Fixed;
            }
        }
        else if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number) && number is 0 or 1)
        {
            // The cast relies on GradientMode keeping Blend = 0 and Fixed = 1.
            return (GradientMode)number;
        }
        throw new JsonException("a gradient mode is Blend or Fixed");
    }

    /// <summary>
    /// Each key starts as a copy of opaque white at time 0, so {"time": 0.5} yields white at 0.5.
    /// An empty array yields no keys.
    /// </summary>
    private static GradientColorKey[] ReadColorKeys(ref Utf8JsonReader reader) =>
        JsonKeyArray.Read<GradientColorKey, ColorKeyMembers>(ref reader, new GradientColorKey(Color.white, 0f),
            NotArray, NotObject);

    /// <summary>
    /// A key without "alpha" is fully opaque, and one without "time" sits at 0.
    /// </summary>
    private static GradientAlphaKey[] ReadAlphaKeys(ref Utf8JsonReader reader) =>
        JsonKeyArray.Read<GradientAlphaKey, AlphaKeyMembers>(ref reader, new GradientAlphaKey(1f, 0f),
            NotArray, NotObject);

    /// <summary>
    /// Serves only as a type argument: JsonKeyArray calls the static Read, so no instance is
    /// needed.
    /// </summary>
    private readonly struct ColorKeyMembers : IJsonKeyMembers<GradientColorKey>
    {
        public static bool Read(string? name, ref Utf8JsonReader reader, ref GradientColorKey key)
        {
            switch (name)
            {
                case "color":
                    key.color = ColorJsonConverter.ReadColor(ref reader);
                    return true;
                case "time":
                    key.time = JsonFloat.Read(ref reader);
                    return true;
                default:
                    // False tells JsonKeyArray to skip the value, so the reader must not have
                    // moved by then.
                    return false;
            }
        }
    }

    private readonly struct AlphaKeyMembers : IJsonKeyMembers<GradientAlphaKey>
    {
        public static bool Read(string? name, ref Utf8JsonReader reader, ref GradientAlphaKey key)
        {
            switch (name)
            {
                case "alpha":
                    key.alpha = JsonFloat.Read(ref reader);
                    return true;
                case "time":
                    key.time = JsonFloat.Read(ref reader);
                    return true;
                default:
                    return false;
            }
        }
    }
}
