using Quillo.Ecs;

namespace Quillo.Core.Pending;

/// <summary>Sets the time-scale record from the game state.</summary>
[Pending]
public sealed class ChangeTimeScaleSystem : ISystem
{
    public ChangeTimeScaleSystem(Contexts contexts) { }
}
