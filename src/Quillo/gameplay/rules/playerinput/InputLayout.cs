/*
 * Selects the action map Controls.SetLayout enables; any other value leaves none enabled.
 */
namespace Quillo.Gameplay.Rules.PlayerInput;

public enum InputLayout
{
    Ui = 0,
    Gameplay = 1,
}
