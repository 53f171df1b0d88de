using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Forward push given to a car at race start.</summary>
[Game]
public sealed class StartImpulseComponent : IComponent
{
    public float power;
}
