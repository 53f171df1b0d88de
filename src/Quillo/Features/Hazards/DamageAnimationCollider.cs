/*
 * Runs a trap's swing from activation to rest. Start registers the object with a distance
 * activator entity, and setting Active to true enables the animator and starts the Swing
 * coroutine. While Active holds, contacts go through Hit; when the state's length has passed,
 * Swing clears the flag and the list of bodies hit and stops the animator.
 */
using System.Collections;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.Animation;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Culling;

namespace Quillo.Features.Hazards;

/// <summary>
/// A swinging or stamping hazard: the player coming near starts one swing, which hits each car at most once and
/// pushes back whatever presses against it.
/// </summary>
public sealed class DamageAnimationCollider : Behaviour, IActivable
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(int damage, Animator? currentAnimator, float activateDistance)
    {
        this.damage = damage;
        this.currentAnimator = currentAnimator;
        this.activateDistance = activateDistance;
    }

    public Contexts? contexts;
    public int damage = 100;
    public Animator? currentAnimator;
    /// <summary>
    /// Divides the returned impulse, so a larger value pushes back less: at 1.05 an impulse of 105
    /// returns 100.
    /// </summary>
    public float dampingImpulse = 1.05f;
    /// <summary>Its size is the radius round the object within which the player starts a swing.</summary>
    public float activateDistance = -10f;

    /// <summary>
    /// Bodies already handled in this swing; StopAnimation empties it so the next swing can hit
    /// them again.
    /// </summary>
    private readonly List<Rigidbody> alreadyDamaged = new();
    private bool _active;

    public bool Active
    {
        get => _active;
        // Setting false only stops hits; a swing already started still ends through its coroutine.
        set
        {
            _active = value;
            if (!value)
                return;
            if (currentAnimator != null)
                currentAnimator.enabled = true;
            StartCoroutine(Swing());
        }
    }

    /// <summary>
    /// The sign of the distance is dropped, so the default -10 registers a radius of 10.
    /// </summary>
    protected override void Start() =>
        HazardDamage.Of(contexts, this).temporary.CreateEntity()
            .AddDistanceActivator(transform.position, MathF.Abs(activateDistance), this, false);

    public void StopAnimation()
    {
        alreadyDamaged.Clear();
        if (currentAnimator != null)
            currentAnimator.enabled = false;
    }

    private IEnumerator Swing()
    {
        // Without an animator the length is 0 and the swing ends almost at once.
        var length = currentAnimator != null ? currentAnimator.GetCurrentAnimatorStateInfo(0).length : 0f;
        yield return new WaitForSeconds(length);
        _active = false;
        StopAnimation();
    }

    protected override void OnTriggerEnter(Collider other) => Hit(other);

    protected override void OnCollisionEnter(Collision collision)
    {
        Hit(collision.collider);
        Push(collision);
    }

    protected override void OnCollisionStay(Collision collision) => Push(collision);

    private void Hit(Collider? other)
    {
        if (!_active)
            return;
        var body = other?.attachedRigidbody;
        if (body == null || alreadyDamaged.Contains(body) || EntityLinkRegistry.FindEntity(body.gameObject) is not { } linked)
            return;
        if (linked is GameEntity car)
            HazardDamage.Deal(contexts, this, car, damage, ETypeDamage.Trap);
        // Kept per body, so a car touching with several colliders is hurt once. Bodies linked to
        // other kinds of entity are listed too, without damage.
        alreadyDamaged.Add(body);
    }

    /// <summary>
    /// Does not look at Active, so bodies are pushed back between swings as well.
    /// </summary>
    private void Push(Collision collision)
    {
        if (collision.rigidbody is { } other)
            other.AddForce(-collision.impulse / dampingImpulse, ForceMode.Impulse);
    }
}
