/*
 * Turns an action asset into JSON text and back, and does the same for the paths that override its
 * bindings at run time. Reading deserializes into small DTO classes whose members may be absent,
 * then builds the asset through its own Add methods, throwing FormatException where a needed value
 * is missing or unknown. Writing walks the asset and fills the same DTOs. Overrides travel
 * separately, as a list keyed by "Map/Action" and binding index, so they are loaded onto an asset
 * that already has its bindings. The serializer options come from InputActionAsset.
 */
using Quillo.Engine.Input;
using System.Text.Json;

namespace Quillo.Engine.Input.Actions;

/// <summary>The JSON form of action assets and of binding overrides.</summary>
internal static class InputActionAssetJson
{
    internal sealed class AssetDto
    {
        public string? Name { get; set; }
        public List<SchemeDto>? ControlSchemes { get; set; }
        public List<MapDto>? Maps { get; set; }
    }

    internal sealed class SchemeDto
    {
        public string? Name { get; set; }
        public string? BindingGroup { get; set; }
        public List<string>? Devices { get; set; }
    }

    internal sealed class MapDto
    {
        public string? Name { get; set; }
        public List<ActionDto>? Actions { get; set; }
        public List<BindingDto>? Bindings { get; set; }
    }

    internal sealed class ActionDto
    {
        public string? Name { get; set; }
        public string? Type { get; set; }
        /// <summary>
        /// Consulted by ParseType only for the "Value" and "PassThrough" types. Write leaves it
        /// unset, because the type it writes is already concrete.
        /// </summary>
        public string? ExpectedControlType { get; set; }
        public string? Interactions { get; set; }
    }

    /// <summary>
    /// Holds one entry in either of two forms: nested, where a composite carries its Parts, or
    /// flat, where head and parts are separate entries. Read accepts both; Write produces only the
    /// nested one.
    /// </summary>
    internal sealed class BindingDto
    {
        public string? Action { get; set; }
        public string? Path { get; set; }
        public string? Groups { get; set; }
        public string? Composite { get; set; }
        public string? Mode { get; set; }
        public List<PartDto>? Parts { get; set; }

        // The flat form: a head with isComposite and the composite in its path, then its parts one by one.
        public string? Name { get; set; }
        public bool IsComposite { get; set; }
        public bool IsPartOfComposite { get; set; }
    }

    /// <summary>
    /// A nested part has no groups of its own; Read gives it those of its composite.
    /// </summary>
    internal sealed class PartDto
    {
        public string? Name { get; set; }
        public string? Path { get; set; }
    }

    internal sealed class OverrideDto
    {
        public string? Action { get; set; }
        /// <summary>
        /// Position in the action's whole binding list, composite heads and parts included. The
        /// shared options omit default values, so index 0 is not written and comes back as 0 when
        /// absent.
        /// </summary>
        public int Index { get; set; }
        public string? Path { get; set; }
    }

    public static InputActionAsset Read(string json)
    {
        // Malformed JSON surfaces as a JsonException from the serializer; the FormatException here
        // is for the literal null, which deserializes to no object.
        var dto = JsonSerializer.Deserialize<AssetDto>(json, InputActionAsset.JsonOptions)
                  ?? throw new FormatException("The action asset is empty");
        var asset = new InputActionAsset(dto.Name ?? "");
        foreach (var scheme in dto.ControlSchemes ?? new List<SchemeDto>())
        {
            var schemeName = Required(scheme.Name, "a control scheme's name");
            // A scheme without a binding group uses its own name as the group.
            asset.AddControlScheme(new InputControlScheme(schemeName, scheme.BindingGroup ?? schemeName,
                (IReadOnlyList<string>?)scheme.Devices ?? Array.Empty<string>()));
        }
        foreach (var mapDto in dto.Maps ?? new List<MapDto>())
        {
            // AddActionMap throws InvalidOperationException if the name repeats, ignoring case.
            var map = asset.AddActionMap(Required(mapDto.Name, "a map's name"));
            // Every action of the map must exist before its bindings are read, since each binding
            // looks its action up by name.
            foreach (var actionDto in mapDto.Actions ?? new List<ActionDto>())
                map.AddAction(Required(actionDto.Name, "an action's name in map " + map.name),
                    ParseType(actionDto.Type, actionDto.ExpectedControlType), actionDto.Interactions);
            // The action whose flat composite is still taking parts, or null. It starts empty for
            // each map.
            InputAction? openComposite = null;
            foreach (var b in mapDto.Bindings ?? new List<BindingDto>())
            {
                var action = map.FindAction(Required(b.Action, "a binding's action in map " + map.name))
                             ?? throw new FormatException("Map \"" + map.name + "\" has a binding for an unknown action \"" + b.Action + "\"");
                var groups = b.Groups ?? "";
                if (b.IsPartOfComposite)
                {
                    // A flat part must come after its head with no other kind of entry between.
                    // For example, head, up, plain binding, down fails at down, because the plain
                    // binding closed the composite.
                    if (openComposite != action) throw new FormatException("A composite part of " + action + " follows no composite of it");
                    action.AddPart(Required(b.Name, "a composite part's name on " + action), Required(b.Path, "a composite part's path on " + action), groups);
                    continue;
                }
                openComposite = null;
                if (b.IsComposite)
                {
                    // Splits a flat head into kind and arguments. "2DVector(mode=2)" has its
                    // bracket at index 8, giving the kind "2DVector" and the argument text
                    // "mode=2", so mode becomes "2", which ParseMode reads as Analog. A mode found
                    // here replaces the Mode property, and other arguments are ignored.
                    var head = Required(b.Path ?? b.Composite, "the composite of a binding of " + action);
                    var open = head.IndexOf('(');
                    var kind = (open < 0 ? head : head.Substring(0, open)).Trim();
                    var mode = b.Mode;
                    if (open >= 0 && head.EndsWith(')'))
                        foreach (var pair in head.Substring(open + 1, head.Length - open - 2).Split(','))
                            if (pair.Split('=') is [var key, var value] && key.Trim().Equals("mode", StringComparison.OrdinalIgnoreCase))
                                mode = value.Trim();
                    // Rewriting the entry into the nested shape lets the code below handle both
                    // forms.
                    b.Composite = kind;
                    b.Mode = mode;
                    b.Parts ??= new List<PartDto>();
                }
                if (string.IsNullOrEmpty(b.Composite))
                {
                    action.AddBinding(Required(b.Path, "the path of a binding of " + action), groups);
                    continue;
                }
                var composite = b.Composite.Trim();
                if (!composite.Equals("2DVector", StringComparison.OrdinalIgnoreCase) && !composite.Equals("1DAxis", StringComparison.OrdinalIgnoreCase))
                    throw new FormatException("Unknown composite \"" + composite + "\" on " + action);
                // The head is added before its parts because Write attaches parts to the latest
                // head it has met in the binding list.
                action.AddResolved(new InputBinding { composite = composite, groups = groups, compositeMode = ParseMode(b.Mode) });
                foreach (var part in b.Parts ?? new List<PartDto>())
                    action.AddPart(Required(part.Name, "a composite part's name on " + action), Required(part.Path, "a composite part's path on " + action), groups);
                // Only a flat head stays open for later entries; a nested composite already has
                // its parts.
                if (b.IsComposite) openComposite = action;
            }
        }
        return asset;
    }

    /// <summary>
    /// Writes each binding's path, not its overridePath, so run-time overrides do not end up in the
    /// asset's JSON.
    /// </summary>
    public static string Write(InputActionAsset asset)
    {
        var dto = new AssetDto { Name = asset.name, ControlSchemes = new List<SchemeDto>(), Maps = new List<MapDto>() };
        foreach (var scheme in asset.controlSchemes)
            dto.ControlSchemes.Add(new SchemeDto { Name = scheme.name, BindingGroup = scheme.bindingGroup, Devices = new List<string>(scheme.devices) });
        foreach (var map in asset.actionMaps)
        {
            var mapDto = new MapDto { Name = map.name, Actions = new List<ActionDto>(), Bindings = new List<BindingDto>() };
            foreach (var action in map.actions)
            {
                mapDto.Actions.Add(new ActionDto
                {
                    Name = action.name, Type = action.type.ToString(),
                    Interactions = action.interactions.Length > 0 ? action.interactions : null,
                });
                // Reset for each action, so a part cannot be attached to the previous action's
                // composite.
                BindingDto? open = null;
                foreach (var binding in action.bindings)
                {
                    if (binding.isComposite)
                    {
                        // The default mode is left out, and ParseMode turns a missing mode back
                        // into DigitalNormalized.
                        open = new BindingDto
                        {
                            Action = action.name, Composite = binding.composite, Groups = NullIfEmpty(binding.groups),
                            Mode = binding.compositeMode == CompositeMode.DigitalNormalized ? null : binding.compositeMode.ToString(),
                            Parts = new List<PartDto>(),
                        };
                        mapDto.Bindings.Add(open);
                    }
                    else if (binding.isPartOfComposite && open != null)
                    {
                        open.Parts!.Add(new PartDto { Name = binding.name, Path = binding.path });
                    }
                    else
                    {
                        open = null;
                        mapDto.Bindings.Add(new BindingDto { Action = action.name, Path = binding.path, Groups = NullIfEmpty(binding.groups) });
                    }
                }
            }
            dto.Maps.Add(mapDto);
        }
        return JsonSerializer.Serialize(dto, InputActionAsset.JsonOptions);
    }

    /// <summary>
    /// Only bindings with a non-null override are listed. Since entries go by index, reordering an
    /// action's bindings makes saved entries point at different ones.
    /// </summary>
    public static string WriteOverrides(InputActionAsset asset)
    {
        var list = new List<OverrideDto>();
        foreach (var map in asset.actionMaps)
            foreach (var action in map.actions)
                for (var i = 0; i < action.bindings.Count; i++)
                    if (action.bindings[i].overridePath is { } path)
                        list.Add(new OverrideDto { Action = map.name + "/" + action.name, Index = i, Path = path });
        return JsonSerializer.Serialize(list, InputActionAsset.JsonOptions);
    }

    /// <summary>
    /// Existing overrides are not cleared first; entries that apply are laid over them, and
    /// unreadable JSON leaves the asset as it was.
    /// </summary>
    public static void ReadOverrides(InputActionAsset asset, string json)
    {
        List<OverrideDto>? list;
        try
        {
            list = JsonSerializer.Deserialize<List<OverrideDto>>(json, InputActionAsset.JsonOptions);
        }
        catch (JsonException e)
        {
            InputLog.Warning("Input: saved binding overrides are unreadable, keeping the defaults (" + e.Message + ")");
            return;
        }
        if (list == null) return;
        foreach (var entry in list)
        {
            var action = entry.Action == null ? null : asset.FindAction(entry.Action);
            // The range test must precede the indexing. Composite heads are skipped, as their
            // parts hold the paths, and so are entries whose path does not parse.
            if (action == null || entry.Index < 0 || entry.Index >= action.bindings.Count || action.bindings[entry.Index].isComposite
                || InputControlPath.Parse(entry.Path) == null)
                continue;
            action.ApplyBindingOverride(entry.Index, entry.Path);
        }
    }

    /// <summary>
    /// The action type from "Button", "Axis" or "Vector2", or from "Value" / "PassThrough" with an expected control
    /// type ("Vector2", "Stick", "Dpad" → Vector2; "Button" → Button; anything else → Axis).
    /// </summary>
    private static InputActionType ParseType(string? text, string? expectedControl)
    {
        // A missing type means Button, even when an expected control type is given.
        if (string.IsNullOrEmpty(text)) return InputActionType.Button;
        switch (text.ToLowerInvariant())
        {
            case "button": return InputActionType.Button;
            case "axis": case "float": return InputActionType.Axis;
            case "vector2": return InputActionType.Vector2;
            case "value":
            case "passthrough":
            case "pass-through":
                return (expectedControl ?? "").ToLowerInvariant() switch
                {
                    "vector2" or "stick" or "dpad" or "2d vector" => InputActionType.Vector2,
                    "button" => InputActionType.Button,
                    _ => InputActionType.Axis,
                };
            default: throw new FormatException("Unknown action type \"" + text + "\"");
        }
    }

    private static CompositeMode ParseMode(string? text)
    {
        if (string.IsNullOrEmpty(text)) return CompositeMode.DigitalNormalized;
        // The numbers are those of the common action-asset format: 0 normalised, 1 digital, 2 analog.
        return text.ToLowerInvariant() switch
        {
            "digitalnormalized" or "0" => CompositeMode.DigitalNormalized,
            "digital" or "1" => CompositeMode.Digital,
            "analog" or "2" => CompositeMode.Analog,
            _ => throw new FormatException("Unknown composite mode \"" + text + "\""),
        };
    }

    /// <summary>
    /// Whitespace alone counts as missing, but an accepted value is returned untrimmed.
    /// </summary>
    private static string Required(string? value, string what) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException("The action asset lacks " + what) : value;

    /// <summary>
    /// A null property is omitted from the JSON, and Read turns absent groups back into an empty
    /// string.
    /// </summary>
    private static string? NullIfEmpty(string value) => value.Length == 0 ? null : value;
}
