/*
 * Flies a preview bottle along the same InfernoArc curve a real bottle follows and marks where it
 * would land. StartMove resets the state and runs Fly, which moves the object each frame until its
 * lifetime ends or OnTriggerEnter cuts it short. A hit hands over to Release, which holds the
 * bottle in place for MarkerTime. IsBusy stays true through both stages, and StopMove ends either
 * at once.
 */
using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;

namespace Quillo.Features.Hazards;

/// <summary>One preview bottle of the inferno aim: it flies the arc with a trail and marks where it lands.</summary>
public sealed class InfernoAimObject : Behaviour
{
    public const float MarkerTime = 2f;

    public TrailRenderer? trailRenderer;
    /// <summary>The landing marker.</summary>
    public SceneObject? aim;

    private GameEntity? _caster;
    private float _lifetime;
    private Vector3 _shootPoint;
    private Vector3 _initialVelocity;
    private Transform? _parent;
    private float _currentLifetime;

    public bool IsBusy { get; private set; }

    public void StartMove(GameEntity caster, float lifetime, Vector3 shootPoint, Vector3 initialVelocity, Transform? parent)
    {
        _caster = caster;
        _lifetime = lifetime;
        _shootPoint = shootPoint;
        _initialVelocity = initialVelocity;
        _parent = parent;
        IsBusy = true;
        _currentLifetime = 0f;
        aim?.SetActive(false);
        if (trailRenderer != null)
        {
            trailRenderer.gameObject.SetActive(true);
            trailRenderer.Clear();
        }
        transform.SetParent(null, true);
        transform.position = shootPoint;
        gameObject.SetActive(true);
        StartCoroutine(Fly());
    }

    public void StopMove()
    {
        StopAllCoroutines();
        IsBusy = false;
        transform.SetParent(_parent, true);
        gameObject.SetActive(false);
    }

    private IEnumerator Fly()
    {
        // The check comes before the step, so the last step can pass the lifetime: with 1 s and
        // frames of 0.4 s the bottle is placed at 0.4, 0.8 and 1.2 s.
        while (_currentLifetime < _lifetime)
        {
            _currentLifetime += Time.deltaTime;
            transform.position = InfernoArc.At(_shootPoint, _initialVelocity, _currentLifetime);
            yield return null;
        }
        IsBusy = false;
        transform.SetParent(_parent, true);
        gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsBusy)
            return;
        var carHit = false;
        if (other.attachedRigidbody is { } body && EntityLinkRegistry.FindEntity(body.gameObject) is { } linked)
        {
            // The caster's own car and linked entities of other kinds don't stop the bottle; it
            // flies on.
            if (linked is not GameEntity car || car == _caster)
                return;
            carHit = true;
        }
        // The offsets match InfernoBullet's, so the same hit puts the marker where the puddle
        // would be. Starting 1 m up, the 5.5 m probe reaches ground up to 4.5 m below; after a car
        // hit it starts 5 times the launch velocity further on.
        var from = transform.position + Vector3.UnitY + (carHit ? 5f * _initialVelocity : Vector3.Zero);
        if (Physics.Raycast(from, Vector3Ext.Down, out var hit, InfernoBullet.PuddleProbe, LayerMask.GetMask("Ground")) && aim != null)
        {
            aim.transform.rotation = QuaternionExt.FromToRotation(Vector3.UnitY, hit.normal);
            aim.transform.position = hit.point;
            aim.SetActive(true);
            trailRenderer?.gameObject.SetActive(false);
        }
        // Ends Fly, or a Release already waiting, so the latest hit gets the full wait.
        StopAllCoroutines();
        _currentLifetime = 0f;
        StartCoroutine(Release());
    }

    private IEnumerator Release()
    {
        var waited = 0f;
        while (waited < MarkerTime)
        {
            waited += Time.deltaTime;
            yield return null;
        }
        gameObject.SetActive(false);
        IsBusy = false;
    }
}
