namespace Quillo.Engine.UI;

/// <summary>Editing keys a text field answers.</summary>
public enum UiKey
{
    Backspace,
    Enter,
    Escape,
}
