using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>
/// One driving key: the key shown on a button; pressing it waits for the next key, which then does this job (a key
/// that did another job takes this one's old key, and the row says so beside the key). Escape, or back, leaves the key
/// as it was.
/// </summary>
public sealed class KeyBindingSettingItem : SettingItem
{
    public string _action = string.Empty;

    /// <summary>For a composite (steering), the part this row edits: "negative" or "positive".</summary>
    public string _part = string.Empty;

    public Button? _button;
    public Text? _keyText;

    /// <summary>Beside the key: which job took this row's old key when the new one was another's.</summary>
    public Text? _swapNote;

    /// <summary>The row's own words ("Steer left"), named in the other rows' notes.</summary>
    public string _label = string.Empty;

    /// <summary>The navigator that must let the keys through while one is awaited.</summary>
    public SettingsNavigator? _navigator;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(string action, string part, Button? button, Text? keyText, Text? swapNote, string label,
        SettingsNavigator? navigator)
    {
        _action = action;
        _part = part;
        _button = button;
        _keyText = keyText;
        _swapNote = swapNote;
        _label = label;
        _navigator = navigator;
    }

    private RebindingOperation? _operation;
    private Action? _cancel;
    private string? _previousOverride;

    /// <summary>Whether the row waits for a key now.</summary>
    public bool IsWaiting => _operation != null;

    public override void Initialize()
    {
        _button?.onClick.AddListener(StartRebinding);
        KeyBindings.Changed += Refresh;
        Refresh();
    }

    public override void OnActivate()
    {
        ShowSwap(null);
        Refresh();
    }

    public override void OnDeactivate() => CancelRebinding();

    protected override void OnDestroy()
    {
        KeyBindings.Changed -= Refresh;
        CancelRebinding();
    }

    private InputAction? Action => Controls.Gameplay.FindAction(_action);

    private static string KeyWords(InputAction action, int index) =>
        Quillo.Features.Hud.HUDControlHints.InWords(InputControlPath.ToHumanReadableString(action.bindings[index].effectivePath));

    private void ShowSwap(string? note)
    {
        if (_swapNote == null) return;
        _swapNote.text = note ?? "";
        _swapNote.gameObject.SetActive(note != null);
        // The note is read where it is said: its row scrolls wholly into view.
        if (note != null && GetComponent<RectTransform>() is { } row)
            GetComponentInParent<Quillo.Shared.Ui.Focus.UiSelectorScrollExtension>()?.ShowElement(row);
    }

    // The job whose binding took the old key, in the words of its row ("Steer right"); the action's name without one.
    private string JobOf(InputAction other, int index)
    {
        var rows = transform.parent != null ? transform.parent.GetComponentsInChildren<KeyBindingSettingItem>(true) : [];
        foreach (var row in rows)
            if (row._action == other.name && KeyBindings.KeyboardBinding(other, row._part) == index && row._label.Length > 0)
                return row._label;
        return other.name;
    }

    public void Refresh()
    {
        if (_operation != null || _keyText == null) return;
        var action = Action;
        var index = action == null ? -1 : KeyBindings.KeyboardBinding(action, _part);
        _keyText.text = index < 0 ? "-" : Quillo.Features.Hud.HUDControlHints.InWords(InputControlPath.ToHumanReadableString(action!.bindings[index].effectivePath));
    }

    public void StartRebinding()
    {
        if (_operation != null) return;
        var action = Action;
        if (action == null) return;
        var index = KeyBindings.KeyboardBinding(action, _part);
        if (index < 0) return;
        // The race map is off in the menus; the rebinding listens through the engine's input all the same.
        InputModule.Find()?.AddActions(Controls.Gameplay);
        if (_keyText != null) _keyText.text = SettingTexts.Word("Settings_PressKey");
        ShowSwap(null);
        if (_navigator != null) _navigator.enabled = false;
        // Escape is no driving key: it cancels, through the back stack, so that it closes only the wait.
        _cancel ??= CancelRebinding;
        InputBackManager.RegisterBackClickAction(_cancel);
        var chosen = index;
        _previousOverride = action.bindings[index].overridePath;
        _operation = action.PerformInteractiveRebinding(index)
            .WithExpectedDevice(InputDevice.Keyboard)
            .WithCancelingThrough(null)
            .WithControlsExcluding("<Keyboard>/escape")
            .OnComplete(op => Finish(op, action, chosen))
            .OnCancel(_ => Finish(null, action, chosen))
            .Start();
    }

    public void CancelRebinding() => _operation?.Cancel();

    private void Finish(RebindingOperation? completed, InputAction action, int index)
    {
        _operation = null;
        if (_cancel != null) InputBackManager.RemoveBackClickAction(_cancel);
        if (_navigator != null && IsAlive(_navigator) && _navigator.gameObject.activeInHierarchy) _navigator.enabled = true;
        if (completed?.selectedControl is { } path)
        {
            // The rebinding has set the path alone; binding it again from the old key hands a clashing key that job.
            action.ApplyBindingOverride(index, _previousOverride);
            var moved = KeyBindings.Bind(action, index, path);
            KeyBindings.Save();
            // The key the player chose did another job: that job now has this row's old key, said where it happened.
            if (moved.Count > 0)
                ShowSwap(string.Format(SettingTexts.Word("Settings_KeySwapped"), JobOf(moved[0].Action, moved[0].Index), KeyWords(moved[0].Action, moved[0].Index)));
        }
        Refresh();
    }
}
