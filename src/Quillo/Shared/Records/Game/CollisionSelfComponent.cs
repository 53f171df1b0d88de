/*
 * Stores the impulse beside the contact itself, so the vector can still be read while the nullable
 * collision is null.
 */
using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Car's latest physics collision this frame, from <c>VehicleController</c>.</summary>
[Game]
public sealed class CollisionSelfComponent : IComponent
{
    public Vector3 impulse;
    public Collision? collision;
}
