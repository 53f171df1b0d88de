using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>The base of the HUD controls a tutorial step may lock.</summary>
public abstract class Interactable : Behaviour
{
    public abstract bool InteractableClick { get; set; }
}
