using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Nitro burst: forward push strength and the nitro it costs.</summary>
[Game]
public sealed class NitroImpulseComponent : IComponent
{
    public float impulsePower;
    public float impulseCost;
}
