using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Damage;
using System.Collections;
using Quillo.Shared.Core;
using Quillo.Engine.Routines;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Shared.Rules.Generation;

namespace Quillo.Features.Rivals;

/// <summary>
/// Sets off its object's pooled events a while after the entity the object stands for dies. The wait runs on the
/// game controller, so it outlives a car switched off by its death.
/// </summary>
public sealed class DeadEventController : Behaviour, IDeadListener
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GenerationEventInPool[]? eventDead, float timeActivation)
    {
        this.eventDead = eventDead;
        this.timeActivation = timeActivation;
    }

    public GenerationEventInPool[]? eventDead;

    /// <summary>Seconds of game time between the death and the events.</summary>
    public float timeActivation;

    /// <summary>When set, a death sets nothing off.</summary>
    public bool init;

    protected override void Start()
    {
        if (EntityLinkRegistry.FindEntity(gameObject) is GameEntity entity)
            entity.AddDeadListener(this);
    }

    public void OnDead(GameEntity entity)
    {
        if (eventDead == null || init)
            return;
        GameController.Instance.StartCoroutine(GenerateLater(eventDead, timeActivation));
    }

    private static IEnumerator GenerateLater(GenerationEventInPool[] events, float wait)
    {
        yield return new WaitForSeconds(wait);
        foreach (var generator in events)
            if (IsAlive(generator))
                generator.Generate();
    }
}
