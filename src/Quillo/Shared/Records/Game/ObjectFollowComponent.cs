using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>The entity's object follows a transform at an offset.</summary>
[Game]
public sealed class ObjectFollowComponent : IComponent
{
    public Transform? transform;
    public Vector3 offset;
}
