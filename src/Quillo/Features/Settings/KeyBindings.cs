using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Features.Driving;

namespace Quillo.Features.Settings;

/// <summary>
/// The player's own keys for driving and fighting: the changed bindings of the action maps, kept in the stored
/// preferences and put back on the maps at start-up. Screens showing keys hear <see cref="Changed"/>.
/// </summary>
public static class KeyBindings
{
    public const string PrefsKey = "KeyBindings";

    // The listeners belong to the running game: each game has its own screens.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Action? Changed;
    }

    /// <summary>Raised after any binding was changed or reset.</summary>
    public static event Action? Changed
    {
        add => Held.Changed += value;
        remove => Held.Changed -= value;
    }

    /// <summary>Puts the stored bindings on the maps, over the shipped ones.</summary>
    public static void Restore(InputActionAsset? asset = null)
    {
        asset ??= Controls.Map;
        asset.RemoveAllBindingOverrides();
        var json = Prefs.GetString(PrefsKey, string.Empty);
        // Unreadable stored keys are reported by the maps, which then keep the shipped ones.
        if (json.Length > 0) asset.LoadBindingOverridesFromJson(json);
        Held.Changed?.Invoke();
    }

    /// <summary>Stores the maps' changed bindings and tells the screens.</summary>
    public static void Save(InputActionAsset? asset = null)
    {
        asset ??= Controls.Map;
        Prefs.SetString(PrefsKey, asset.SaveBindingOverridesAsJson());
        Prefs.Save();
        Held.Changed?.Invoke();
    }

    /// <summary>Back to the shipped keys.</summary>
    public static void ResetAll(InputActionAsset? asset = null)
    {
        asset ??= Controls.Map;
        asset.RemoveAllBindingOverrides();
        Prefs.DeleteKey(PrefsKey);
        Prefs.Save();
        Held.Changed?.Invoke();
    }

    /// <summary>
    /// The keyboard binding of <paramref name="action"/> a settings row edits: its first keyboard binding, or for a
    /// composite the first keyboard part named <paramref name="part"/>; -1 when it has none.
    /// </summary>
    public static int KeyboardBinding(InputAction action, string? part)
    {
        var bindings = action.bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (binding.isComposite || !binding.InGroup(KeyMap.Keyboard)) continue;
            if (string.IsNullOrEmpty(part) ? !binding.isPartOfComposite : binding.isPartOfComposite && binding.name == part) return i;
        }
        return -1;
    }

    /// <summary>
    /// Binds <paramref name="path"/> to one binding; any other keyboard binding of the same map that held that key
    /// takes the old key instead, so no key does two things. The bindings that took the old key, so that the player
    /// can be told.
    /// </summary>
    public static List<(InputAction Action, int Index)> Bind(InputAction action, int bindingIndex, string path)
    {
        var moved = new List<(InputAction, int)>();
        var old = action.bindings[bindingIndex].effectivePath;
        action.ApplyBindingOverride(bindingIndex, path);
        var map = action.actionMap;
        if (map == null) return moved;
        foreach (var other in map.actions)
        {
            var bindings = other.bindings;
            for (var i = 0; i < bindings.Count; i++)
            {
                if (ReferenceEquals(other, action) && i == bindingIndex) continue;
                var binding = bindings[i];
                if (binding.isComposite || !binding.InGroup(KeyMap.Keyboard)) continue;
                if (!string.Equals(binding.effectivePath, path, StringComparison.OrdinalIgnoreCase)) continue;
                other.ApplyBindingOverride(i, old);
                if (!string.Equals(old, path, StringComparison.OrdinalIgnoreCase)) moved.Add((other, i));
            }
        }
        return moved;
    }
}
