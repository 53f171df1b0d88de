using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>The spike's scene object and the transform it moves to.</summary>
[Game]
public sealed class GolographicSpikeObjectComponent : IComponent
{
    public SceneObject? go;
    public Transform? targetObject;
}
