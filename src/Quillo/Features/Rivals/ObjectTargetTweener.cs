using System.Collections;
using Quillo.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Features.Driving;

namespace Quillo.Features.Rivals;

/// <summary>Two seconds after it starts, puts a power-shield effect on its target.</summary>
public sealed class ObjectTargetTweener : Behaviour
{
    public Transform? target;
    public List<Transform> moveObjs = new();

    protected override void Start() => StartCoroutine(ShieldLater());

    private IEnumerator ShieldLater()
    {
        yield return new WaitForSeconds(2f);
        if (target != null)
            PoolEffects.TrySpawn(ETypePoolElement.PowerShield, target.position, out _);
    }
}
