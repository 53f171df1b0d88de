using System.Numerics;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Car's latest physics collision this frame, from <c>VehicleController</c>.</summary>
[Game]
public sealed class CollisionSelfComponent : IComponent
{
    public Vector3 impulse;
    public Collision? collision;
}
