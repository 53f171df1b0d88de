using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillo.Engine.Storage;

/// <summary>
/// The stored form of the preferences: a JSON object whose "values" member maps each key to a one-member object
/// naming its type, e.g. {"int": 3}, {"float": 0.5}, {"string": "…"}. Floats that JSON cannot hold as numbers
/// (NaN, infinities) are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceFile
{
    public const string Format = "quillo-preferences";
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never served to a browser; escaping '<' and '&' would blow stored XML up sixfold.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 16 };

    public static void Write(Stream stream, Dictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteString("format", Format);
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("values");
        foreach (var key in keys)
        {
            var value = values[key];
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber("int", value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber("float", value.Float);
                    break;
                case PreferenceKind.Float:
                    writer.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString("string", value.String);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Reads the file. A file that is not a preferences file as a whole (not JSON, cut short, another format or
    /// version, no values) throws <see cref="FormatException"/> or <see cref="JsonException"/>. A single value of
    /// the wrong kind, or one that does not parse as its kind, is left out and its key added to
    /// <paramref name="dropped"/>; every other value is read.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes, List<string> dropped)
    {
        using var document = JsonDocument.Parse(bytes, ReaderOptions);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
            || format.GetString() != Format)
        {
            throw new FormatException("not a preferences file");
        }
        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number != Version)
        {
            throw new FormatException("unknown version");
        }
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("no values");
        }
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
        {
            if (TryReadValue(entry.Value, out var value))
            {
                values[entry.Name] = value;
                dropped.Remove(entry.Name);
            }
            else
            {
                // A later duplicate of the key that does read wins, as it would for a good value.
                values.Remove(entry.Name);
                if (!dropped.Contains(entry.Name))
                {
                    dropped.Add(entry.Name);
                }
            }
        }
        return values;
    }

    private static bool TryReadValue(JsonElement holder, out PreferenceValue result)
    {
        result = default;
        if (holder.ValueKind != JsonValueKind.Object)
        {
            return false;
        }
        using var members = holder.EnumerateObject();
        if (!members.MoveNext())
        {
            return false;
        }
        var member = members.Current;
        if (members.MoveNext())
        {
            return false;
        }
        var value = member.Value;
        switch (member.Name)
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                result = PreferenceValue.Of(i);
                return true;
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f)
                              && float.IsFinite(f):
                result = PreferenceValue.Of(f);
                return true;
            case "float" when value.ValueKind == JsonValueKind.String
                              && float.TryParse(value.GetString(), NumberStyles.Float,
                                  CultureInfo.InvariantCulture, out var special):
                result = PreferenceValue.Of(special);
                return true;
            case "string" when value.ValueKind == JsonValueKind.String:
                result = PreferenceValue.Of(value.GetString()!);
                return true;
            default:
                return false;
        }
    }
}
