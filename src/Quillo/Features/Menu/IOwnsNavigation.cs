namespace Quillo.Features.Menu;

/// <summary>
/// A window that moves its own focus and presses its own controls with the arrows, the stick and the confirm
/// keys; while it has the focus the menu's navigation leaves those keys to it (the back key stays the menu's).
/// </summary>
public interface IOwnsNavigation
{
}
