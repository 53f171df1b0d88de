/*
 * Converts an AnimationCurve to and from JSON. Read accepts an object or a bare key array and
 * fills a new curve, sending keys through ReadKeys and wrap modes through ReadWrapMode. ReadKeys
 * hands the array walk to JsonKeyArray, with KeyMembers matching each key's members. Write emits
 * the object form, with wrap modes as names that ReadWrapMode can parse back. No state is held
 * between calls; the reader's position is what the methods share.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillo.Engine.Mathematics;

/// <summary>
/// An animation curve as {"keys": [{"time","value","inTangent","outTangent"}…], "preWrapMode": "Clamp",
/// "postWrapMode": "Loop"}. Reading also takes a bare array of keys; missing tangents are 0, a missing wrap mode
/// is Clamp, wrap modes may be names (any case) or numbers, and an infinite tangent is the string "Infinity".
/// </summary>
public sealed class AnimationCurveJsonConverter : JsonConverter<AnimationCurve>
{
    public override AnimationCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var curve = new AnimationCurve();
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            // The keys setter sorts by time, so the array may list keys in any order.
            curve.keys = ReadKeys(ref reader);
            return curve;
        }
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"an animation curve is an object or an array of keys, not {reader.TokenType}");
        }
        // The loop stops on the curve's own EndObject and leaves the reader there, which is where
        // the serializer expects a converter to finish.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            // Steps from the member name to its value, since the helpers below look at the current
            // token.
            reader.Read();
            switch (name?.ToLowerInvariant())
            {
                case "keys":
                    curve.keys = ReadKeys(ref reader);
                    break;
                case "prewrapmode":
                    curve.preWrapMode = ReadWrapMode(ref reader);
                    break;
                case "postwrapmode":
                    curve.postWrapMode = ReadWrapMode(ref reader);
                    break;
                default:
                    // Passes over a nested object or array whole; otherwise its inner EndObject
                    // would end the loop early.
                    reader.Skip();
                    break;
            }
        }
        return curve;
    }

    public override void Write(Utf8JsonWriter writer, AnimationCurve value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("keys");
        // The indexer reads each key in place, whereas the keys property would clone the array on
        // every access.
        for (var i = 0; i < value.length; i++)
        {
            var key = value[i];
            writer.WriteStartObject();
            JsonFloat.Write(writer, "time", key.time);
            JsonFloat.Write(writer, "value", key.value);
            JsonFloat.Write(writer, "inTangent", key.inTangent);
            JsonFloat.Write(writer, "outTangent", key.outTangent);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteString("preWrapMode", WrapModeName(value.preWrapMode));
        writer.WriteString("postWrapMode", WrapModeName(value.postWrapMode));
        writer.WriteEndObject();
    }

    private static Keyframe[] ReadKeys(ref Utf8JsonReader reader) =>
        JsonKeyArray.Read<Keyframe, KeyMembers>(ref reader, new Keyframe(),
            "the keys of an animation curve are an array",
            "a curve key is an object {\"time\",\"value\",\"inTangent\",\"outTangent\"}");

    private static WrapMode ReadWrapMode(ref Utf8JsonReader reader)
    {
        // The token type is tested first because TryGetInt32 throws on a token that isn't a
        // number. A fraction such as 1.5 or an undefined number falls through to the exception.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number)
            && Enum.IsDefined(typeof(WrapMode), number))
        {
            return (WrapMode)number;
        }
        // Enum.TryParse also accepts numeric text, so "99" would parse to an undefined mode;
        // IsDefined turns it away.
        if (reader.TokenType == JsonTokenType.String
            && Enum.TryParse<WrapMode>(reader.GetString(), ignoreCase: true, out var mode)
            && Enum.IsDefined(mode))
        {
            return mode;
        }
        throw new JsonException("a wrap mode is one of Default, Clamp, Once, Loop, PingPong, ClampForever");
    }

    /// <summary>
    /// ReadWrapMode parses these strings by enum member name, so each must stay a valid WrapMode
    /// name. A value without its own arm is written as Default.
    /// </summary>
    private static string WrapModeName(WrapMode mode) => mode switch
    {
        WrapMode.Clamp => "Clamp",
        WrapMode.Loop => "Loop",
        WrapMode.PingPong => "PingPong",
        WrapMode.ClampForever => "ClampForever",
        _ => "Default",
    };

    private readonly struct KeyMembers : IJsonKeyMembers<Keyframe>
    {
        /// <summary>
        /// Labels are lower case, so a name matches only if it arrives lower-cased. False means the
        /// member is unknown and the reader has not moved from its value.
        /// </summary>
        public static bool Read(string? name, ref Utf8JsonReader reader, ref Keyframe key)
        {
            switch (name)
            {
                case "time":
                    key.time = JsonFloat.Read(ref reader);
                    return true;
                case "value":
                    key.value = JsonFloat.Read(ref reader);
                    return true;
                case "intangent":
                    key.inTangent = JsonFloat.Read(ref reader);
                    return true;
                case "outtangent":
                    key.outTangent = JsonFloat.Read(ref reader);
                    return true;
                default:
                    return false;
            }
        }
    }
}
