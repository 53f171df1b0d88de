using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's transform, with forward, rotation and position refreshed every frame.</summary>
[Game]
public sealed class TransformObjComponent : IComponent
{
    public Transform? transform;
    public Vector3 forward;
    public Quaternion rotation;
    public Vector3 pos;
}
