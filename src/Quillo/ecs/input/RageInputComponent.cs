using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Input;

/// <summary>Request to use rage for a car; none means the player's car.</summary>
[Input]
public sealed class RageInputComponent : IComponent
{
    public GameEntity? caster;
}
