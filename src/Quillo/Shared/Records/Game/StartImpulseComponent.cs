using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Forward push given to a car at race start.</summary>
[Game]
public sealed class StartImpulseComponent : IComponent
{
    public float power;
}
