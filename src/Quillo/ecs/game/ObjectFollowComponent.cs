using System.Numerics;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>The entity's object follows a transform at an offset.</summary>
[Game]
public sealed class ObjectFollowComponent : IComponent
{
    public Transform? transform;
    public Vector3 offset;
}
