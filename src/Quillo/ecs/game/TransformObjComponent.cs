using System.Numerics;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>A car's transform, with forward, rotation and position refreshed every frame.</summary>
[Game]
public sealed class TransformObjComponent : IComponent
{
    public Transform? transform;
    public Vector3 forward;
    public Quaternion rotation;
    public Vector3 pos;
}
