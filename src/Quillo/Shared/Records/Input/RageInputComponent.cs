using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Input;

/// <summary>Request to use rage for a car; none means the player's car.</summary>
[Input]
public sealed class RageInputComponent : IComponent
{
    public GameEntity? caster;
}
