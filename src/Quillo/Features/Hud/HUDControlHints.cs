using Quillo.Game;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;
using InputSource = Quillo.Shared.Config.InputSource;

namespace Quillo.Features.Hud;

/// <summary>
/// The race controls as the desktop player meets them: each hint names what to press for its action on the device
/// in use (keys, or the gamepad's buttons once a pad is played), following the stored key bindings. The buttons made
/// for fingers only (steering, brake, reverse) are hidden while the keys and the pad do their work, and show once the
/// player presses with the pointer (a click or a touch) in the race, until the next key or pad press.
/// </summary>
public sealed class HUDControlHints : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The texts that name a control, each with its gameplay action and the words after the control's name.</summary>
    public List<Text> texts = new();

    public List<string> actions = new();

    public List<string> captions = new();

    /// <summary>The words after a control's name in an arena fight, where they differ from a race's (empty: the same).</summary>
    public List<string> arenaCaptions = new();

    /// <summary>Buttons that only a finger on a touch screen needs.</summary>
    public List<SceneObject> touchOnly = new();

    /// <summary>Whether the player's last press in this race was the pointer's.</summary>
    public bool PointerInUse { get; private set; }

    protected override void Update()
    {
        var pointer = PointerInUse;
        if (Input.touchCount > 0 || Input.GetMouseButtonDown(0))
            pointer = true;
        else if (Input.anyKeyDown || InputSourceManager.InputSourceOf(Game) != InputSource.TouchScreen)
            pointer = false;
        if (pointer == PointerInUse)
            return;
        PointerInUse = pointer;
        ShowFingerButtons(InputSourceManager.InputSourceOf(Game));
    }

    private void ShowFingerButtons(InputSource source)
    {
        var shown = PointerInUse && source == InputSource.TouchScreen;
        foreach (var button in touchOnly)
            if (IsAlive(button) && button.activeSelf != shown)
                button.SetActive(shown);
    }

    private Action? _keysChanged;

    protected override void OnEnable()
    {
        InputSourceManager.InputSourceChanged += Show;
        // A key changed in the settings over the pause screen is named at once.
        _keysChanged ??= () => Show(InputSourceManager.InputSourceOf(Game));
        Quillo.Features.Settings.KeyBindings.Changed += _keysChanged;
        Show(InputSourceManager.InputSourceOf(Game));
    }

    protected override void OnDisable()
    {
        InputSourceManager.InputSourceChanged -= Show;
        if (_keysChanged != null) Quillo.Features.Settings.KeyBindings.Changed -= _keysChanged;
    }

    public void Show(InputSource source)
    {
        ShowFingerButtons(source);
        for (var i = 0; i < texts.Count && i < actions.Count; i++)
        {
            var text = texts[i];
            if (text == null || !IsAlive(text))
                continue;
            var label = Label(actions[i], source);
            var caption = i < captions.Count ? captions[i] : "";
            if (i < arenaCaptions.Count && arenaCaptions[i].Length > 0 && Game.Contexts.global.hasArenaMission)
                caption = arenaCaptions[i];
            text.text = label.Length == 0 || caption.Length == 0 ? label : label + "  " + Quillo.Shared.Core.Helpers.Convertors.Localize(caption);
        }
    }

    /// <summary>
    /// What to press for <paramref name="action"/> of <paramref name="map"/> (the race's keys when not given) on
    /// <paramref name="source"/>; empty when nothing is bound there.
    /// </summary>
    public static string Label(string action, InputSource source, Quillo.Engine.Input.Actions.InputActionMap? map = null)
    {
        var bound = (map ?? Controls.Gameplay).FindAction(action);
        if (bound == null)
            return "";
        var group = Group(source);
        var index = bound.GetBindingIndex(group);
        if (index < 0)
            return "";
        // A composite's parts follow it: steering reads "A/D".
        if (index > 0 && bound.bindings[index].isPartOfComposite && bound.bindings[index - 1].isComposite)
            index--;
        var text = bound.GetBindingDisplayString(index);
        return InWords(group == KeyMap.Keyboard ? text : PadName(text, source));
    }

    /// <summary>
    /// The key of <paramref name="action"/> a settings row shows and changes (for a composite, its part named
    /// <paramref name="part"/>), in the player's language; empty when no key is bound. The key caps, the lessons and
    /// the settings all name a control this way.
    /// </summary>
    public static string KeyboardKey(string action, string? part = null)
    {
        var bound = Controls.Gameplay.FindAction(action);
        if (bound == null)
            return "";
        var index = Quillo.Features.Settings.KeyBindings.KeyboardBinding(bound, part);
        return index < 0 ? "" : InWords(Quillo.Engine.Input.Actions.InputControlPath.ToHumanReadableString(bound.bindings[index].effectivePath));
    }

    /// <summary>The confirm key in the player's language: Enter on the keyboard, the pad's south button on a pad.</summary>
    public static string ConfirmName(InputSource source) =>
        InWords(Group(source) == KeyMap.Keyboard ? "Enter" : PadName("Button South", source));

    // The names of keys and pad controls in the player's language ("Espacio", "Cruz"); a letter or a name the
    // tables do not hold reads as it is. A composite's parts ("A/D") each.
    public static string InWords(string name)
    {
        if (name.IndexOf('/') < 0)
            return Word(name);
        var parts = name.Split('/');
        for (var i = 0; i < parts.Length; i++)
            parts[i] = Word(parts[i]);
        return string.Join("/", parts);
    }

    private static string Word(string name) =>
        name.Length > 1 && Quillo.Game.Startup.GameTexts.Localizer.TryGetString("Key " + name, out var word) ? word : name;

    private static string Group(InputSource source) => source switch
    {
        InputSource.XboxGamepad => KeyMap.Xbox,
        InputSource.PlayStationGamepad => KeyMap.PlayStation,
        InputSource.SwitchProController => KeyMap.Switch,
        InputSource.GenericGamepad => KeyMap.Generic,
        InputSource.Nimbus => KeyMap.Nimbus,
        _ => KeyMap.Keyboard,
    };

    // The names printed on the pad: face buttons by their letters or shapes, shoulders and triggers short.
    private static string PadName(string text, InputSource source)
    {
        var playStation = source == InputSource.PlayStationGamepad;
        return text switch
        {
            "Button South" => playStation ? "Cross" : source == InputSource.SwitchProController ? "B" : "A",
            "Button East" => playStation ? "Circle" : source == InputSource.SwitchProController ? "A" : "B",
            "Button West" => playStation ? "Square" : source == InputSource.SwitchProController ? "Y" : "X",
            "Button North" => playStation ? "Triangle" : source == InputSource.SwitchProController ? "X" : "Y",
            "Right Trigger" => playStation ? "R2" : "RT",
            "Left Trigger" => playStation ? "L2" : "LT",
            "Right Shoulder" => playStation ? "R1" : "RB",
            "Left Shoulder" => playStation ? "L1" : "LB",
            "Select" => playStation ? "Share" : "View",
            "Start" => playStation ? "Options" : "Menu",
            _ when text.StartsWith("Left Stick", StringComparison.Ordinal) => "Left stick",
            _ => text,
        };
    }
}
