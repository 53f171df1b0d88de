using Quillo.Engine.UI;

namespace Quillo.Shared.Core.Helpers;

public static class UiExtensions
{
    /// <summary>True while a pointer is held down on the button.</summary>
    public static bool IsPressed(this Button button) => button.currentSelectionState == SelectionState.Pressed;
}
