using Quillo.Engine;

namespace Quillo.Features.Effects;

/// <summary>One status-effect look on a car (flames, a poison haze, frost), switched on and off by its controller.</summary>
public abstract class Effect : Behaviour
{
    public abstract bool IsActive { get; }

    public abstract void Activate();

    public abstract void Deactivate();
}
