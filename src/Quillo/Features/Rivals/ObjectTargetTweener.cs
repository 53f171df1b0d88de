using System.Collections;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Features.Driving;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Features.Rivals;

/// <summary>
/// Two seconds after it comes on, puts a power-shield effect on its target. The garage's upgrade tab carries one over
/// the car on the turntable, so it comes on each time the tab opens, and the shield it put up goes when the tab closes
/// (left standing it would cover the car in the paint and kit views).
/// </summary>
public sealed class ObjectTargetTweener : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? target)
    {
        this.target = target;
    }

    public const float Delay = 2f;

    public Transform? target;
    public List<Transform> moveObjs = new();

    private SceneObject? _shield;

    /// <summary>The shield this put up, while it stands.</summary>
    public SceneObject? Shield => _shield != null && _shield.activeSelf ? _shield : null;

    protected override void OnEnable() => StartCoroutine(ShieldLater());

    protected override void OnDisable()
    {
        if (_shield != null && _shield.activeSelf)
        {
            _shield.GetComponent<PowerShieldController>()?.HideMesh();
            _shield.SetActive(false);
        }
        _shield = null;
    }

    private IEnumerator ShieldLater()
    {
        yield return new WaitForSeconds(Delay);
        if (target != null && PoolEffects.TrySpawn(ETypePoolElement.PowerShield, target.position, out var element))
            _shield = element.Go;
    }
}
