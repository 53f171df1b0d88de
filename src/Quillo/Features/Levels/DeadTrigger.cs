/*
 * Turns a trigger contact into a death: the collider's rigid body leads to the linked car entity,
 * which is flagged dead, and a player's death is also logged once.
 */
using Quillo.Ecs;
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Damage;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Race.Finish;
using Quillo.Game;

namespace Quillo.Features.Levels;

/// <summary>A volume that kills every car entering it, once per car.</summary>
public sealed class DeadTrigger : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Where the deaths go; the shared contexts when not set.</summary>
    public Contexts? contexts;

    /// <summary>
    /// Entries are never removed, so a car that comes back in is ignored.
    /// </summary>
    private readonly List<GameEntity> _caught = new(EntityBuffers.Capacity);
    private bool _eventSent;

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.attachedRigidbody;
        // Bodies not linked to a game entity pass through unharmed.
        if (body == null || EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car)
            return;
        if (_caught.Contains(car))
            return;
        _caught.Add(car);
        car.isDead = true;
        var shared = contexts ?? Game.Contexts;
        // Without the mission-and-save data the death still counts but nothing is logged, and the
        // flag stays unset.
        if (car.isPlayer && !_eventSent && shared.global.hasMissionAndSave)
        {
            _eventSent = true;
            RaceAnalytics.LogDeathOffTrack(shared, "Death Trigger");
        }
    }
}
