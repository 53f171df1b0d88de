using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>
/// What a pool key stands for: the asset key of the object to copy and the names of the component types to
/// collect from each copy. Equal when the key and the very same component list are equal.
/// </summary>
public sealed record SCRPoolItem(
    [property: JsonInclude] string Guid,
    [property: JsonInclude] List<string>? Components);
