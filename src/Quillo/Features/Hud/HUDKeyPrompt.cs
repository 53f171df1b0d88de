using Quillo.Game;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using InputSource = Quillo.Shared.Config.InputSource;

namespace Quillo.Features.Hud;

/// <summary>
/// A lesson's words that name the controls to press: each "{0}", "{1}"... of the words is the control as it is bound
/// now, in the player's language, as the key caps and the settings name it. They are written again when the player
/// changes a key or takes up another device.
/// </summary>
public sealed class HUDKeyPrompt : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>One control the words name.</summary>
    public struct Control
    {
        /// <summary>The race action ("UseNitro").</summary>
        public string action;

        /// <summary>For a composite (steering), its part: "negative" or "positive".</summary>
        public string part;

        /// <summary>Named by its key even while a pad is played (the words name the stick themselves).</summary>
        public bool keyboardOnly;
    }

    public Text? text;

    /// <summary>The words in the player's language, with a place for each control.</summary>
    public string words = "";

    public List<Control> controls = new();

    private Action<InputSource>? _onSource;
    private Action? _onKeys;

    protected override void OnEnable()
    {
        _onSource ??= Write;
        _onKeys ??= WriteNow;
        InputSourceManager.InputSourceChanged += _onSource;
        Quillo.Features.Settings.KeyBindings.Changed += _onKeys;
        WriteNow();
    }

    protected override void OnDisable()
    {
        if (_onSource != null) InputSourceManager.InputSourceChanged -= _onSource;
        if (_onKeys != null) Quillo.Features.Settings.KeyBindings.Changed -= _onKeys;
    }

    private void WriteNow() => Write(InputSourceManager.InputSourceOf(Game));

    /// <summary>Writes the words with the controls of <paramref name="source"/>.</summary>
    public void Write(InputSource source)
    {
        if (text == null || !IsAlive(text))
            return;
        text.text = Words(words, controls, source);
    }

    /// <summary>The words with each control named for <paramref name="source"/>.</summary>
    public static string Words(string words, List<Control> controls, InputSource source)
    {
        if (controls.Count == 0)
            return words;
        var names = new object[controls.Count];
        for (var i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            var pad = !control.keyboardOnly && IsPad(source) ? HUDControlHints.Label(control.action, source) : "";
            names[i] = pad.Length > 0 ? pad : HUDControlHints.KeyboardKey(control.action, control.part);
        }
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, words, names);
        }
        catch (FormatException)
        {
            // A translation that lost a place: the words stand as they are rather than break the lesson.
            Debug.LogWarning("Lesson words \"" + words + "\" do not fit " + controls.Count + " controls");
            return words;
        }
    }

    private static bool IsPad(InputSource source) => source >= InputSource.XboxGamepad;
}
