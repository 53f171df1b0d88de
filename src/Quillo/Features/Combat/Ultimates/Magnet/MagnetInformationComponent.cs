using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Magnet;

/// <summary>Magnet ultimate settings at the car's current ultimate level; adding it starts a magnet.</summary>
[Game]
public sealed class MagnetInformationComponent : IComponent
{
    public float currectTime;
    public float needTime;
    public float radius;
    public float power;
}
