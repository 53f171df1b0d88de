using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Core.Json;

/// <summary>
/// The one set of JSON options the game reads and writes its data with: public fields (the serialised state of
/// our records), enumerations by member name (numbers are still accepted), colours as {"r","g","b","a"}, links to
/// other configuration assets by resource path, and type tags ("$type") only from the closed list in
/// <see cref="GameJsonTypes"/>. C# properties are never part of the stored form; they are views over the fields.
/// </summary>
public static class GameJson
{
    public const string TypeTag = "$type";

    public static JsonSerializerOptions Options { get; } = Create();

    /// <summary>Reads <paramref name="text"/> as <typeparamref name="T"/>; a JSON null gives null.</summary>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// Reads <paramref name="text"/>, a tagged object, as the class its tag names when that is a <typeparamref name="T"/>,
    /// without first making ready how every other class a <typeparamref name="T"/> may be is read (for the
    /// configuration's base, well over a hundred classes). Anything else (no tag, a tag of some other class, two tags,
    /// text that does not read) is read as <see cref="Read{T}"/> reads it, which also says what is wrong.
    /// </summary>
    public static T? ReadTagged<T>(string text) where T : class
    {
        if (TopLevelTag(text) is { } tag && GameJsonTypes.Tags.TryGetValue(tag, out var type)
            && typeof(T).IsAssignableFrom(type) && !type.IsAbstract)
        {
            return (T?)JsonSerializer.Deserialize(text, type, Options);
        }
        return Read<T>(text);
    }

    // The one type tag among the top-level members; none when there is no tag, more than one, or the text does not read.
    private static string? TopLevelTag(string text)
    {
        string? tag = null;
        try
        {
            var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text),
                new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            var tags = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isTag = reader.ValueTextEquals(TypeTag);
                if (!reader.Read())
                    return null;
                if (isTag)
                {
                    tags++;
                    tag = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                }
                reader.Skip();
            }
            return tags == 1 && reader.TokenType == JsonTokenType.EndObject ? tag : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>"line 3, position 7" (both counted from 1) for a reader error; "unknown position" when it has none.</summary>
    public static string DescribePosition(JsonException e) =>
        e.LineNumber is { } line
            ? "line " + (line + 1) + ", position " + ((e.BytePositionInLine ?? 0) + 1)
            : "unknown position";

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowOutOfOrderMetadataProperties = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OnlyFields, GameJsonTypes.ApplyTags, Quillo.Shared.Config.ConfigAssetLinks.Apply } },
        };
        options.Converters.Add(new ColorJsonConverter());
        options.Converters.Add(new AnimationCurveJsonConverter());
        options.Converters.Add(new GradientJsonConverter());
        options.Converters.Add(new JsonStringEnumConverter());
        options.MakeReadOnly();
        return options;
    }

    // Properties of our records are computed views over the fields (Cars, Id, GetEnemies): writing them would store
    // the same data twice, and reading could never set them. Only fields, and properties marked JsonInclude, are kept.
    private static void OnlyFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is PropertyInfo property
                && property.GetCustomAttribute<JsonIncludeAttribute>() is null)
            {
                info.Properties.RemoveAt(i);
            }
        }
    }
}
