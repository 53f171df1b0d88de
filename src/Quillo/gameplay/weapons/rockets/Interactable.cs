using Quillo.Engine;

namespace Quillo.Gameplay.Weapons.Rockets;

/// <summary>A HUD button that can be switched off as a whole: while <see cref="InteractableClick"/> is false it does nothing.</summary>
public abstract class Interactable : Behaviour
{
    public abstract bool InteractableClick { get; set; }
}
