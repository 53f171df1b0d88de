using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.Bombs;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Velcro bomb ultimate: timers, push force, the launched bomb, its target, damage, radius.</summary>
[Game]
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
public sealed class BombVelcroComponent : IComponent
{
    public float currectTime;
    public float needTime;
    public float timeForce;
    public BombVelcroComponent.Vector3 direction;
    public float bombForce;
    public VelcroBombController? mine;
    public Rigidbody? rigid;
    public Transform? target;
    public GameEntity? targetEntity;
    public int damage;
    public float radius;

    /// <summary>
    /// The game's own three-float direction record, kept apart from the engine's vector so that entity templates
    /// fill it by the names <c>x</c>, <c>y</c> and <c>z</c>.
    /// </summary>
    public struct Vector3
    {
        public float x;
        public float y;
        public float z;
    }
}
