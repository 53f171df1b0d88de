using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Routines;

namespace Quillo.Features.Combat.Ultimates.Ice;

/// <summary>An icy patch that lives a while once switched on and slows the player's car that touches it.</summary>
public sealed class TRGIceSlowMoTrigger : Behaviour
{
    public float _timeDo;
    public float _percentSlowMo;
    public float _triggerLifeTime;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float timeDo, float percentSlowMo, float triggerLifeTime)
    {
        _timeDo = timeDo;
        _percentSlowMo = percentSlowMo;
        _triggerLifeTime = triggerLifeTime;
    }

    protected override void OnEnable() => StartCoroutine(WaitLifeTime());

    private IEnumerator WaitLifeTime()
    {
        yield return new WaitForSeconds(_triggerLifeTime);
        gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.attachedRigidbody is not { } body || EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car)
            return;
        if (car.isPlayer && !car.hasPowerShield)
            car.ReplaceTimerCarSlowmo(0f, _timeDo, _percentSlowMo);
    }
}
