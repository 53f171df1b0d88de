using System.Text.Json;

namespace Quillo.Engine.Input.Actions;

/// <summary>
/// A set of action maps and control schemes, authored in code or read from JSON (see <see cref="FromJson"/>).
/// </summary>
public sealed class InputActionAsset
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputControlScheme> _schemes = new();

    public InputActionAsset(string name = "") => this.name = name;

    public string name { get; }

    public IReadOnlyList<InputActionMap> actionMaps => _maps;

    public IReadOnlyList<InputControlScheme> controlSchemes => _schemes;

    /// <summary>Only bindings of this group take part, unless a map sets its own mask; null for all.</summary>
    public string? bindingMask { get; set; }

    internal InputModule? Owner { get; set; }

    public InputActionMap AddActionMap(string mapName)
    {
        if (FindActionMap(mapName) != null) throw new InvalidOperationException("Asset already has a map \"" + mapName + "\"");
        var map = new InputActionMap(mapName) { asset = this };
        _maps.Add(map);
        return map;
    }

    public void AddControlScheme(InputControlScheme scheme) => _schemes.Add(scheme);

    public InputActionMap? FindActionMap(string mapName, bool throwIfNotFound = false)
    {
        for (var i = 0; i < _maps.Count; i++)
            if (string.Equals(_maps[i].name, mapName, StringComparison.OrdinalIgnoreCase)) return _maps[i];
        if (throwIfNotFound) throw new ArgumentException("No action map \"" + mapName + "\"", nameof(mapName));
        return null;
    }

    /// <summary>Finds "Map/Action", or an action name in any map.</summary>
    public InputAction? FindAction(string actionNameOrPath, bool throwIfNotFound = false)
    {
        var slash = actionNameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var map = FindActionMap(actionNameOrPath.Substring(0, slash));
            var action = map?.FindAction(actionNameOrPath.Substring(slash + 1));
            if (action != null) return action;
        }
        else
        {
            for (var i = 0; i < _maps.Count; i++)
            {
                var action = _maps[i].FindAction(actionNameOrPath);
                if (action != null) return action;
            }
        }
        if (throwIfNotFound) throw new ArgumentException("No action \"" + actionNameOrPath + "\"", nameof(actionNameOrPath));
        return null;
    }

    public InputControlScheme? FindControlScheme(string schemeName)
    {
        for (var i = 0; i < _schemes.Count; i++)
            if (string.Equals(_schemes[i].name, schemeName, StringComparison.OrdinalIgnoreCase)) return _schemes[i];
        return null;
    }

    public void Enable()
    {
        for (var i = 0; i < _maps.Count; i++) _maps[i].Enable();
    }

    public void Disable()
    {
        for (var i = 0; i < _maps.Count; i++) _maps[i].Disable();
    }

    /// <summary>Makes one map the only enabled one: the others are disabled first (canceling what they had in progress).</summary>
    public InputActionMap SwitchActiveMap(string mapName)
    {
        var target = FindActionMap(mapName, throwIfNotFound: true)!;
        for (var i = 0; i < _maps.Count; i++) if (_maps[i] != target) _maps[i].Disable();
        target.Enable();
        return target;
    }

    /// <summary>
    /// Reads an asset from JSON:
    /// { "name": ..., "controlSchemes": [{ "name", "bindingGroup", "devices": [...] }],
    ///   "maps": [{ "name", "actions": [{ "name", "type": "Button|Axis|Vector2", "interactions" }],
    ///   "bindings": [{ "action", "path", "groups" } or { "action", "composite": "2DVector|1DAxis", "mode", "groups",
    ///   "parts": [{ "name": "up", "path": ... }] }] }] }.
    /// </summary>
    public static InputActionAsset FromJson(string json) => InputActionAssetJson.Read(json);

    public string ToJson() => InputActionAssetJson.Write(this);

    /// <summary>The run-time binding overrides as JSON, to keep them in the player's preferences.</summary>
    public string SaveBindingOverridesAsJson() => InputActionAssetJson.WriteOverrides(this);

    /// <summary>Applies overrides saved by <see cref="SaveBindingOverridesAsJson"/>; entries that no longer fit are skipped.</summary>
    public void LoadBindingOverridesFromJson(string json) => InputActionAssetJson.ReadOverrides(this, json);

    public void RemoveAllBindingOverrides()
    {
        for (var m = 0; m < _maps.Count; m++)
            for (var a = 0; a < _maps[m].actions.Count; a++) _maps[m].actions[a].RemoveAllBindingOverrides();
    }

    internal static JsonSerializerOptions JsonOptions { get; } = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingDefault,
    };
}
