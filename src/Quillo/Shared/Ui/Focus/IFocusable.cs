namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// A window or widget that can own the gamepad hot keys. It registers its hot keys in <see cref="Focus"/> and
/// removes them in <see cref="UnFocus"/>; <see cref="FocusManager"/> calls both.
/// </summary>
public interface IFocusable
{
    bool IsFocused { get; }

    void Focus();

    void UnFocus();
}
