namespace Quillo.Engine.UI;

/// <summary>
/// What a game adds to every control the shared builders make: <see cref="UiFactory"/> hands each button, toggle,
/// slider and dropdown it makes to <see cref="Control"/>, and a dropdown tells <see cref="DropdownOpened"/> each
/// time its list opens. Set once per engine on <see cref="UiModule.decorator"/>; screens then need nothing of
/// their own to get, say, the game's click sounds.
/// </summary>
public interface IUiDecorator
{
    void Control(Selectable control);

    void DropdownOpened(Dropdown dropdown);
}
