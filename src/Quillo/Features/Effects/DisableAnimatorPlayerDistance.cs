using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Game;

namespace Quillo.Features.Effects;

/// <summary>
/// A prop's animator that runs only while the player's car is within <see cref="distance"/>; the race rules test one
/// registered prop every few frames.
/// </summary>
public sealed class DisableAnimatorPlayerDistance : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Animator? animator, float distance)
    {
        this.animator = animator;
        this.distance = distance;
    }

    public Animator? animator;
    public float distance;
    public float _sqrDistanceToPlayer;
    public float _sqrDistance = -1f;

    /// <summary>Where the registration goes; the shared contexts when not set.</summary>
    public Contexts? contexts;

    public float SqrDistance
    {
        get
        {
            if (_sqrDistance < 0f)
                _sqrDistance = distance * distance;
            return _sqrDistance;
        }
    }

    protected override void Awake()
    {
        if (animator != null)
            animator.enabled = false;
    }

    protected override void Start() =>
        (contexts ?? Game.Contexts).temporary.CreateEntity().AddDisableDistanceAnimator(this);

    public void Check(Vector3 playerPosition)
    {
        _sqrDistanceToPlayer = Vector3.DistanceSquared(playerPosition, transform.position);
        var inRange = _sqrDistanceToPlayer <= SqrDistance;
        if (animator != null && animator.enabled != inRange)
            animator.enabled = inRange;
    }
}
