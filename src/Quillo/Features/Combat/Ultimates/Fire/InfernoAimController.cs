using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Features.Hazards;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>
/// Draws where the inferno bottles would land: it sends out a preview bottle along the throw's arc, at most one
/// every <see cref="timer"/> seconds, while the ability is ready.
/// </summary>
public class InfernoAimController : Behaviour
{
    public Transform? shootPoint;
    public List<InfernoAimObject> aims = new();
    /// <summary>Seconds a preview flies.</summary>
    public float lifetime = 1.5f;
    /// <summary>Least seconds between two previews.</summary>
    public float timer = 0.3f;

    private VehicleController? _controller;
    private float _currentTimer;
    private Vector3 _initialVelocity;
    private float _shootDistance;
    private float _speed;
    private Transform? _parent;
    private bool _aimProcess;
    private GameEntity? _caster;

    public bool IsAiming => _aimProcess;

    protected override void Start()
    {
        _parent = transform.parent;
        for (var t = transform.parent; t != null && _controller == null; t = t.parent)
            _controller = t.gameObject.GetComponent<VehicleController>();
        if (_controller == null || EntityLinkRegistry.FindEntity(_controller.gameObject) is not GameEntity caster)
            return;
        _caster = caster;
        caster.ReplaceInfernoAim(this);
        StopAim();
    }

    public void StopAim()
    {
        StopAllCoroutines();
        foreach (var aim in aims)
            aim.StopMove();
        _aimProcess = false;
    }

    public void StartAim(float shootDistance, float speed)
    {
        if (_aimProcess || shootPoint == null || _caster == null)
            return;
        InfernoAimObject? free = null;
        foreach (var aim in aims)
        {
            if (!aim.IsBusy)
            {
                free = aim;
                break;
            }
        }
        if (free == null)
            return;
        _shootDistance = shootDistance;
        _speed = speed;
        _currentTimer = 0f;
        SetSome();
        free.StartMove(_caster, lifetime, shootPoint.position, _initialVelocity, _parent);
        _aimProcess = true;
        StartCoroutine(Pace());
    }

    /// <summary>Solves the arc from the shoot point to the aimed point for the stored distance and speed.</summary>
    public void SetSome()
    {
        if (shootPoint == null)
            return;
        var right = shootPoint.right;
        var carHeight = _controller != null ? _controller.transform.position.Y : shootPoint.position.Y;
        var target = InfernoArc.Target(shootPoint.position, right, _shootDistance, carHeight);
        _initialVelocity = InfernoArc.Velocity(right, shootPoint.position, target, _speed);
    }

    private IEnumerator Pace()
    {
        while (_currentTimer < timer)
        {
            _currentTimer += Time.deltaTime;
            yield return null;
        }
        _aimProcess = false;
    }
}
