using System.Text.Json;

namespace Quillo.Shared.Core.Entities;

/// <summary>
/// An entity as data: its flag components as a comma-separated list and its data components by name, each the
/// record's fields as a JSON object. Values stay parsed JSON, so every entity made from it gets records of its own.
/// </summary>
public sealed class EntityTemplate
{
    public string? Name;
    public string? Context;
    public string? Tags;
    public Dictionary<string, JsonElement>? Components;

    public override string ToString() => "Name : " + Name + ", Context : " + Context + ", Tags : " + Tags + ", ";
}
