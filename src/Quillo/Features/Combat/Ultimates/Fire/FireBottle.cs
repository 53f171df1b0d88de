/*
 * Runs the thrown bottle's scene object from its enabling to its break. Enabling restarts the
 * trail growth, which Update carries on until the trails are full length. A solid contact looks up
 * the linked bottle entity, hurts and ignites a car, lays the ground fire and then releases the
 * object. The launch system sets the caster and game and links the entity holding the damage
 * numbers. Release comes last because it destroys that entity and switches the object off.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Shared.Core.Helpers;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>
/// The thrown bottle: on its first contact other than its thrower it breaks, setting a car it hits on fire and
/// leaving a burning patch on the ground below.
/// </summary>
public class FireBottle : Behaviour
{
    private const float AreaLift = 1f;
    private const float AreaAhead = 5f;
    private const float GroundProbe = 5.5f;
    private const float FlameLife = 3f;

    public string _explosionEffect = "";
    public List<TrailRenderer> _trails = new();
    public float _time = 0.35f;
    public float _incrementingDuration = 1f;

    private float _trailTimer;
    private bool _growing;

    public GameEntity? Caster { get; set; }

    /// <summary>The game its followers are made in; the shared one unless set.</summary>
    public GameContext? Game { get; set; }

    protected override void OnEnable()
    {
        _trailTimer = 0f;
        _growing = true;
        SetTrails(0f);
    }

    protected override void OnDisable() => _growing = false;

    protected override void Update()
    {
        if (!_growing)
            return;
        _trailTimer += Time.deltaTime;
        // With a length of 0.35 and a growth of 1 second, half a second in gives 0.175. A growth
        // time of zero skips this branch, so nothing is divided by zero.
        if (_trailTimer < _incrementingDuration)
        {
            SetTrails(_time * _trailTimer / _incrementingDuration);
            return;
        }
        SetTrails(_time);
        _growing = false;
    }

    private void SetTrails(float length)
    {
        foreach (var trail in _trails)
            trail.time = length;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Zones on the road (boost lanes, checkpoints, other cars' areas) are not things a bottle breaks on.
        if (other.isTrigger)
            return;
        // Without a linked bottle entity there are no damage numbers to use, so the object only
        // goes off with its effect.
        if (EntityLinkRegistry.FindEntity(gameObject) is not GameEntity { hasFireBottle: true } bottle)
        {
            Release(null, null);
            return;
        }
        var body = other.attachedRigidbody;
        var linked = body != null ? EntityLinkRegistry.FindEntity(body.gameObject) : null;
        // No body, or a body without an entity, counts as scenery: the patch is laid and no car is
        // hurt.
        if (linked == null)
        {
            LayArea(bottle.fireBottle, false);
            Release(bottle, null);
            return;
        }
        // Touching the thrower leaves the bottle flying, as it starts out close to that car.
        if (linked is not GameEntity car || car == Caster)
            return;
        var b = bottle.fireBottle;
        var game = Game ?? Shared.Core.GameController.Contexts.game;
        VehicleDamage.Deal(game, car, b.InstantDamage, ETypeDamage.Flame, Caster);
        // Burning needs a caster to be credited to; without one only the instant damage lands.
        if (Caster != null)
            car.Burn(b.BurningDamage, b.BurningDuration, Caster);
        LayArea(b, true);
        Release(bottle, car);
    }

    private void LayArea(FireBottleComponent b, bool hitCar)
    {
        // Raised by 1, the 5.5 long ray reaches 4.5 below the bottle. After a car hit it starts 5
        // further along the flight, so the patch lies beyond the point of contact.
        var start = transform.position + new Vector3(0f, AreaLift, 0f);
        if (hitCar)
            start += b.FlightDirection * AreaAhead;
        var ground = 1 << VehicleLayers.Ground;
        // With no ground in reach, no patch is laid.
        if (!Physics.Raycast(start, -Vector3.UnitY, out var hit, GroundProbe, ground))
            return;
        if (!PoolEffects.TrySpawn(ETypePoolElement.FireArea, hit.point, out var element))
            return;
        element.Go.transform.rotation = Quillo.Engine.Mathematics.QuaternionExt.FromToRotation(Vector3.UnitY, hit.normal);
        if (element.Go.GetComponent<FireArea>() is { } area)
            area.Lay(b.BurningDamage, b.BurningDuration, FlameLife, Caster);
    }

    private void Release(GameEntity? bottle, GameEntity? hitCar)
    {
        // The entity is null after a contact that found no bottle, and may already be destroyed.
        if (bottle is { isEnabled: true })
            bottle.Destroy();
        EntityLinkRegistry.FindLink(gameObject)?.Unlink();
        gameObject.SetActive(false);
        if (_explosionEffect.Length == 0 || !Enum.TryParse<ETypePoolElement>(_explosionEffect, out var kind))
            return;
        if (!PoolEffects.TrySpawn(kind, transform.position, out var boom))
            return;
        // On a car hit, a separate entity makes the explosion follow the car with no offset;
        // otherwise it stays where the bottle broke.
        if (hitCar is { hasGameObj: true, hasVehicle: true } && hitCar.gameObj.goTransform is { } follow)
        {
            var follower = (Game ?? Shared.Core.GameController.Contexts.game).CreateEntity();
            follower.AddGameObj(boom.Go, boom.Go.transform);
            follower.AddObjectFollow(follow, Vector3.Zero);
        }
    }
}
