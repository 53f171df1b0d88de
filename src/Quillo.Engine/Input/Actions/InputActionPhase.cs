/*
 * Lists an action's phases; Disabled comes first, so it is the default value.
 */
namespace Quillo.Engine.Input.Actions;

public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
