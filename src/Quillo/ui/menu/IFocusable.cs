namespace Quillo.Ui.Menu;

/// <summary>Something that can hold the input focus; only the focus manager calls these.</summary>
public interface IFocusable
{
    bool IsFocused { get; }

    void Focus();

    void UnFocus();
}
