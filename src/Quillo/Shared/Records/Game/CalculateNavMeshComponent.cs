using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>AI car's navigation target; its path is recomputed after 0.4 s.</summary>
[Game]
public sealed class CalculateNavMeshComponent : IComponent
{
    public float time;
    public Vector3 targetPosition;

    /// <summary>Seconds after which the navigation path is recomputed.</summary>
    public const float TIME = 0.4f;
}
