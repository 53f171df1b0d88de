using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Artillery shell: its target point; <c>fall</c> once it turns down after 0.6 s.</summary>
[Game]
public sealed class ArtilleryRocketComponent : IComponent
{
    public Vector3 targetPos;
    public bool fall;
}
