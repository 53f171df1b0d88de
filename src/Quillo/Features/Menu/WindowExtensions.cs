/*
 * Lets a focusable window join or leave FocusManager through calls on the window itself.
 */
using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Menu;

public static class WindowExtensions
{
    public static void SetFocus(this IFocusable window) => FocusManager.Register(window);

    public static void ResetFocus(this IFocusable window) => FocusManager.Unregister(window);
}
