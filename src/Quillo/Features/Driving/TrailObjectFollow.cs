/*
 * Each time the object is enabled, spawns a pooled effect at its position, finds the effect's
 * trail renderer and creates a game entity that ties the two together. That entity carries the
 * three components TrailDeactivateFollow groups on, so that system retires the trail once this
 * object is gone or inactive.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Takes a pooled trail that follows this object from each time it is switched on.</summary>
public sealed class TrailObjectFollow : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public PoolTypes.eTypePool _poolGeneration;

    protected override void OnEnable()
    {
        var kind = _poolGeneration.ToNewType();
        if (!PoolEffects.TrySpawn(kind, transform.position, out var element))
            return;
        TrailRenderer? trail = null;
        if (element.Components != null)
            foreach (var component in element.Components)
                if (component is TrailRenderer found)
                {
                    trail = found;
                    break;
                }
        // The element's own component list is searched first; its scene object is asked only when
        // that finds nothing and the object is still alive.
        trail ??= IsAlive(element.Go) ? element.Go.GetComponent<TrailRenderer>() : null;
        if (trail == null)
        {
            Debug.LogError(string.Format("Trail is not available on {0}", _poolGeneration));
            return;
        }
        var follower = Game.Contexts.game.CreateEntity();
        follower.AddObjectFollow(transform, Vector3.Zero);
        follower.AddGameObj(element.Go, element.Go.transform);
        follower.AddTrail(trail);
    }
}
