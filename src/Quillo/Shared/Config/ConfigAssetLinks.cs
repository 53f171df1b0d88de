/*
 * Apply looks through a JSON type's properties and gives each one that holds assets a converter
 * for its shape: single, array or list. All three converters end in ReadOne and WriteOne, so a
 * link has the same form everywhere. Reading a path goes through ConfigAssets.Load, which may
 * parse another file while the current one is still being read and which answers a link back to a
 * file still loading with null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillo.Shared.Config;

/// <summary>
/// Fields that point at other configuration assets (a level's enemy car, a catalogue's car configurations) hold
/// the other asset's resource path, as a string, so one asset is shared by all that name it. An object in its
/// place is an asset written inline. Applies to single fields, lists and arrays of assets.
/// </summary>
internal static class ConfigAssetLinks
{
    /// <summary>
    /// Has to run while the type's JSON contract can still be changed, because converters cannot be
    /// set on it once it is in use.
    /// </summary>
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        foreach (var property in info.Properties)
        {
            var type = property.PropertyType;
            if (IsAsset(type))
            {
                property.CustomConverter = Make(typeof(LinkConverter<>), type);
            }
            else if (type.IsArray && IsAsset(type.GetElementType()!))
            {
                property.CustomConverter = Make(typeof(LinkArrayConverter<>), type.GetElementType()!);
            }
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsAsset(type.GetGenericArguments()[0]))
            {
                property.CustomConverter = Make(typeof(LinkListConverter<>), type.GetGenericArguments()[0]);
            }
        }
    }

    /// <summary>
    /// True for ConfigAsset itself as well as for classes derived from it.
    /// </summary>
    private static bool IsAsset(Type type) => typeof(ConfigAsset).IsAssignableFrom(type);

    /// <summary>
    /// Closes the open converter over the asset or element type, not over the list or array; a type
    /// that fails IsAsset would break the converters' constraint and throw.
    /// </summary>
    private static JsonConverter Make(Type open, Type asset) =>
        (JsonConverter)Activator.CreateInstance(open.MakeGenericType(asset))!;

    private static T? ReadOne<T>(ref Utf8JsonReader reader, JsonSerializerOptions options) where T : ConfigAsset
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.String:
                var path = reader.GetString();
                // An empty path and a failed load both give null, so a bad link does not stop the
                // rest of the file from being read.
                return string.IsNullOrEmpty(path) ? null : ConfigAssets.Load<T>(path);
            case JsonTokenType.StartObject:
                // This does not call itself again for the same object, since the link converters
                // sit on properties and not on the asset type.
                return JsonSerializer.Deserialize<T>(ref reader, options);
            default:
                throw new JsonException("An asset link must be a resource path, an object or null.");
        }
    }

    /// <summary>
    /// An asset that came from a file is written as its path alone, so changes made to its fields
    /// are not written here; one without a path is written in full.
    /// </summary>
    private static void WriteOne<T>(Utf8JsonWriter writer, T? value, JsonSerializerOptions options) where T : ConfigAsset
    {
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else if (value.resourcePath is { } path)
        {
            writer.WriteStringValue(path);
        }
        else
        {
            JsonSerializer.Serialize(writer, value, options);
        }
    }

    private sealed class LinkConverter<T> : JsonConverter<T> where T : ConfigAsset
    {
        public override bool HandleNull => true;

        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ReadOne<T>(ref reader, options);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            WriteOne(writer, value, options);
    }

    private sealed class LinkListConverter<T> : JsonConverter<List<T?>> where T : ConfigAsset
    {
        public override List<T?>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                return null;
            }
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("A list of asset links must be an array.");
            }
            var list = new List<T?>();
            // Null links keep their place: ["A", "", null] gives three entries, the last two null,
            // so indexes still match the file.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                list.Add(ReadOne<T>(ref reader, options));
            }
            return list;
        }

        public override void Write(Utf8JsonWriter writer, List<T?> value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var item in value)
            {
                WriteOne(writer, item, options);
            }
            writer.WriteEndArray();
        }
    }

    private sealed class LinkArrayConverter<T> : JsonConverter<T?[]> where T : ConfigAsset
    {
        private readonly LinkListConverter<T> _list = new();

        public override T?[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            _list.Read(ref reader, typeof(List<T?>), options)?.ToArray();

        /// <summary>
        /// The copy only suits the list converter's parameter; order and null entries are kept.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T?[] value, JsonSerializerOptions options) =>
            _list.Write(writer, new List<T?>(value), options);
    }
}
