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
