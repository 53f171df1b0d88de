/*
 * Handles the curse skull's hit. OnEnable resets the state, so an object that is switched on again
 * starts afresh. The first contact with a car entity reads the caster and the curse's numbers
 * through the skull's own entity, and later contacts reuse them. Touching the caster does nothing;
 * touching another car hands the curse to Curses.Curse, destroys the rocket entity, hides the
 * visuals and spawns a burst that follows the car.
 */
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>The curse skull: the first car it touches other than its own is cursed, and the skull bursts on it.</summary>
public sealed class SkullController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? skull, SceneObject? smoke, string? explosion)
    {
        this.skull = skull;
        this.smoke = smoke;
        this.explosion = explosion;
    }

    public SceneObject? skull;
    public SceneObject? smoke;
    public string? explosion;

    private GameEntity? caster;
    private float damagePerSecond;
    private float duration;
    private bool isCollided;
    private bool isInitialized;

    /// <summary>The game the burst's follower is made in; the shared one unless set.</summary>
    public GameContext? Game { get; set; }

    protected override void OnEnable()
    {
        isCollided = false;
        isInitialized = false;
        caster = null;
        skull?.SetActive(true);
        smoke?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isCollided)
            return;
        // A collider may belong to a child object, so the rigidbody's object is preferred for
        // finding the car.
        var body = other.attachedRigidbody;
        if (EntityLinkRegistry.FindEntity(body != null ? body.gameObject : other.gameObject) is not GameEntity car)
            return;
        // A failed read leaves this false, so the next contact tries again.
        if (!isInitialized)
        {
            if (EntityLinkRegistry.FindEntity(gameObject) is not GameEntity { hasDamageCaster: true } self
                || self.damageCaster.Caster is not { isEnabled: true, hasCurseUltimate: true } owner)
                return;
            caster = owner;
            damagePerSecond = owner.curseUltimate.DamagePerSecond;
            duration = owner.curseUltimate.Duration;
            isInitialized = true;
        }
        if (car == caster || caster == null)
            return;
        // Set before the curse is tried: a protected car refuses it in Curses.Curse, yet the skull
        // is spent all the same.
        isCollided = true;
        Curses.Curse(car, damagePerSecond, duration, caster);
        if (EntityLinkRegistry.FindLink(gameObject) is { entity: GameEntity rocket } link)
        {
            link.Unlink();
            if (rocket.isEnabled)
                rocket.Destroy();
        }
        skull?.SetActive(false);
        smoke?.SetActive(false);
        // The curse is already applied by now; without an explosion name or a transform to follow,
        // only the burst is left out.
        if (string.IsNullOrEmpty(explosion) || car.gameObj.goTransform is not { } t)
            return;
        if (!SafeSpawn.TrySpawn(explosion, t.position, out var boom))
            return;
        var follow = (Game ?? QuilloGame.Of(this).Contexts.game).CreateEntity();
        follow.AddGameObj(boom.Go, boom.Go.transform);
        follow.AddObjectFollow(t, System.Numerics.Vector3.Zero);
    }
}
