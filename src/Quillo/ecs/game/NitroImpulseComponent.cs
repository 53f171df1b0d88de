using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Nitro burst: forward push strength and the nitro it costs.</summary>
[Game]
public sealed class NitroImpulseComponent : IComponent
{
    public float impulsePower;
    public float impulseCost;
}
