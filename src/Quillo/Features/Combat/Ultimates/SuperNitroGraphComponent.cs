/*
 * Keeps the transform of a super-nitro visual on an entity; the reference is nullable, so a reader
 * must allow for null.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Super-nitro visual attached to the car (<c>SuperNitroAttachSystem</c>).</summary>
[Game]
public sealed class SuperNitroGraphComponent : IComponent
{
    public Transform? t;
}
