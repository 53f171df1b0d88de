/*
 * Holds a single line of text that is edited at its end, and mirrors it to a text component and a
 * placeholder. Text set from code goes through SetText and typed text through Process, and both
 * filter characters with Accepts and adjust them with Shape. Process does its work while isFocused
 * is set, which ActivateInputField and DeactivateInputField switch together with the event
 * system's focused input. Within a frame the events come in the order change, submit, end of
 * editing.
 */
using System.Text;

namespace Quillo.Engine.UI;

/// <summary>
/// A one-line text entry: clicked or submitted it takes the typing (the event system feeds it from its
/// <see cref="EventSystem.textInput"/>), keeps to <see cref="characterLimit"/> and to its content type, shows
/// <see cref="placeholder"/> while empty, and reports each change, the end of editing (focus lost, Escape) and
/// a submit (Enter).
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>
    /// Scratch space for building the next text; Accepts and Shape read it as the text before the
    /// current character.
    /// </summary>
    private readonly StringBuilder _builder = new();
    private string _text = "";

    public Text? textComponent { get; set; }

    public Graphic? placeholder { get; set; }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public InputContentType contentType { get; set; }

    public UiEvent<string> onValueChanged { get; } = new();
    public UiEvent<string> onEndEdit { get; } = new();
    public UiEvent<string> onSubmit { get; } = new();

    public bool isFocused { get; private set; }

    public string text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    /// <summary>
    /// Rebuilds the value one character at a time, so each rule sees what was already accepted: for
    /// a decimal number "1.2.3" becomes "1.23". Characters that don't fit are dropped instead of
    /// rejecting the whole value.
    /// </summary>
    private void SetText(string value, bool notify)
    {
        _builder.Clear();
        foreach (var c in value)
            if (Accepts(c, _builder)) _builder.Append(Shape(c, _builder));
        var next = _builder.ToString();
        // Unchanged text raises no event, but the display is refreshed in case the components or
        // content type changed.
        if (next == _text)
        {
            Show();
            return;
        }
        _text = next;
        Show();
        if (notify) onValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (textComponent != null) textComponent.text = contentType == InputContentType.Password ? new string('*', _text.Length) : _text;
        if (placeholder != null) placeholder.enabled = _text.Length == 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        // Ends the editing before the base class disables the control, so listeners still get
        // onEndEdit.
        if (isFocused) DeactivateInputField();
        base.OnDisable();
    }

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        isFocused = true;
        EventSystem.current?.SetFocusedInput(this);
        Select();
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        // Cleared before the calls below, so a nested call, such as one from OnDeselect, returns
        // at the guard and onEndEdit isn't raised twice.
        isFocused = false;
        EventSystem.current?.SetFocusedInput(null);
        onEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public void OnSubmit(BaseEventData eventData)
    {
        // Submitting starts the editing; once focused, Enter is handled by Process.
        if (isFocused) return;
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    /// <summary>One frame of typing: characters, then Backspace, Enter (submit) and Escape (end editing).</summary>
    internal void Process(ITextSource source)
    {
        if (!isFocused) return;
        // The source gets room for 32 characters per frame.
        Span<char> typed = stackalloc char[32];
        var n = source.ReadCharacters(typed);
        var changed = false;
        // Backspace acts before the typed characters: "abc" with Backspace and a typed d in the
        // same frame becomes "abd".
        if (source.WasPressed(UiKey.Backspace) && _text.Length > 0)
        {
            _text = _text[..^1];
            changed = true;
        }
        if (n > 0)
        {
            _builder.Clear().Append(_text);
            for (var i = 0; i < n; i++)
            {
                if (characterLimit > 0 && _builder.Length >= characterLimit) break;
                var c = typed[i];
                if (!Accepts(c, _builder)) continue;
                _builder.Append(Shape(c, _builder));
                changed = true;
            }
            if (changed) _text = _builder.ToString();
        }
        // Raises one change event per frame, however many characters arrived, and updates the
        // display first so listeners see it current.
        if (changed)
        {
            Show();
            onValueChanged.Invoke(_text);
        }
        if (source.WasPressed(UiKey.Enter))
        {
            // Submit is raised while the field is still focused; deactivating then raises
            // onEndEdit with the current text.
            onSubmit.Invoke(_text);
            DeactivateInputField();
        }
        else if (source.WasPressed(UiKey.Escape)) DeactivateInputField();
    }

    /// <summary>
    /// Judges a character by the text before it, so a minus passes just at the start. Control
    /// characters, line breaks among them, are refused for every content type.
    /// </summary>
    private bool Accepts(char c, StringBuilder before)
    {
        if (char.IsControl(c)) return false;
        if (characterLimit > 0 && before.Length >= characterLimit) return false;
        switch (contentType)
        {
            case InputContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && before.Length == 0);
            case InputContentType.DecimalNumber:
                if (c == '.') return before.ToString().IndexOf('.') < 0;
                return char.IsAsciiDigit(c) || (c == '-' && before.Length == 0);
            case InputContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c);
            case InputContentType.Name:
                // Apostrophes and hyphens pass anywhere, but a space needs a preceding character
                // that isn't a space.
                return char.IsLetter(c) || (c == ' ' && before.Length > 0 && before[^1] != ' ') || c == '\'' || c == '-';
            case InputContentType.EmailAddress:
                return char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-/=?^_`{|}~.@".IndexOf(c) >= 0;
            default:
                return true;
        }
    }

    private char Shape(char c, StringBuilder before)
    {
        // Only a space or the start begins a word, so "mary-ann o'neil" becomes "Mary-ann O'neil".
        if (contentType != InputContentType.Name || !char.IsLetter(c)) return c;
        var startsWord = before.Length == 0 || before[^1] == ' ';
        return startsWord ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c);
    }
}
