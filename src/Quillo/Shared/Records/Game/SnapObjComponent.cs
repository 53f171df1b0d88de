using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Object pulled towards a transform at a speed (magnet).</summary>
[Game]
public sealed class SnapObjComponent : IComponent
{
    public float speed;
    public Transform? t;
}
