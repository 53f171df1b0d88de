/*
 * Turns each car-collision record into effects on its current entity, the car that was hit.
 * Execute finds which side of each car the contact lies on, makes one power figure from that side
 * and the speeds, and uses it for both the push and the damage. Apart from ending the other car's
 * slow motion, a record changes nothing on the other car. Initialize sets the mission factor and
 * makes sure ram settings exist, and Cleanup destroys the records and clears the collided marks,
 * so other systems must read either before then.
 */
using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Rivals;

/// <summary>
/// Car against car: the car that was hit gets a push at the contact, a short forced steer when hit anywhere but
/// the nose, a short loss of grip, sparks, ram damage from the other car's coefficient for the side it was hit on,
/// and, for the player, a camera shake.
/// </summary>
public sealed class RamCollisionSystem : ReactiveSystem<GameEntity>, IInitializeSystem, ICleanupSystem
{
    private readonly QuilloGame _game;
    public const float FORWARD_ANGLE_INTERRUPT = 45f;
    public const float BACK_ANGLE_INTERRUPT = 160f;

    public enum ContactSide
    {
        Forward = 0,
        Back = 1,
        Side = 2,
    }

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _collisions;
    private readonly IGroup<GameEntity> _collided;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private float _missionFactor = 1f;
    /// <summary>
    /// Null until Initialize has run, which is how Execute knows to call it.
    /// </summary>
    private Shared.Records.Global.RamSettingsComponent? _settings;

    public RamCollisionSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
        _collisions = contexts.game.GetGroup(GameMatcher.CarCollision);
        _collided = contexts.game.GetGroup(GameMatcher.Collided);
    }

    public float MissionFactor => _missionFactor;

    public void Initialize()
    {
        var global = _contexts.global;
        // Only the first task of the mission is looked at. A ram-kill task there doubles ram
        // damage for whichever car is hit, the player's included; the same task in second place
        // leaves the factor at 1.
        _missionFactor = global.hasMissionAndSave && global.missionAndSave.config is { TaskValues.Count: > 0 } config &&
                         config.TaskValues[0].task == ETypeTask.RamKill
            ? 2f
            : 1f;
        // Settings already in the global context are kept. Otherwise they are copied from the
        // config, or from the defaults of a new SCRRamSettings when there is none.
        if (!global.hasRamSettings)
        {
            var c = SCRRamSettings.Of(_game) ?? new SCRRamSettings();
            global.ReplaceRamSettings(c.ImpulseMultiplier, c.ForwardImpulseMultiplier, c.SideImpulseMultiplier,
                c.MinWheelTurn, c.MaxWheelTurn, c.SpeedLerpLimit, c.TurnTime, c.ForwardFrictionMultiplier,
                c.BackFrictionMultiplier, c.SideFrictionTime, c.CameraMagnitude, c.CameraRoughness, c.CameraShakeTime);
        }
        _settings = global.ramSettings;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CarCollision.Added());

    /// <summary>
    /// Execute reads the ram and vehicle components of both cars without asking again, so both are
    /// required here. The controllers inside them may still be null and are tested in the loop.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasCarCollision && entity.carCollision.currentEntity is { hasRam: true, hasVehicle: true } &&
        entity.carCollision.otherEntity is { hasRam: true, hasVehicle: true };

    protected override void Execute(List<GameEntity> entities)
    {
        if (_settings == null)
            Initialize();
        // The settings in force now: the testers' ram tuning may have replaced them since the race began.
        var settings = _contexts.global.hasRamSettings ? _contexts.global.ramSettings : _settings!;
        foreach (var record in entities)
        {
            var collision = record.carCollision.collision;
            var hit = record.carCollision.currentEntity!;
            var other = record.carCollision.otherEntity!;
            var hitCar = hit.vehicle.controller;
            var otherCar = other.vehicle.controller;
            if (collision == null || hitCar == null || otherCar == null || collision.contactCount == 0)
                continue;
            // One contact point serves both cars, so their two sides are judged from the same
            // spot.
            var c = collision.GetContact(0).point;
            var hitSide = CalculateContactSide(hitCar.transform, c);
            var otherSide = CalculateContactSide(otherCar.transform, c);
            // The speed used is the larger of the relative speed and half the other car's own
            // speed, so a fast car still hits hard when the relative speed is low. With a relative
            // speed of 10, the other car at 30 and a coefficient of 2, the power is 2 * 15 = 30.
            var power = CalculateDamageForSide(hitSide, other.ram) *
                        MathF.Max(collision.relativeVelocity.Length(), 0.5f * otherCar.CurrentSpeed);

            // Without a rigidbody the other car's mass counts as 0 and the push vanishes, while
            // the damage below is still dealt.
            var impulse = CalculateImpulse(power, collision.relativeVelocity, otherCar.Rigid?.mass ?? 0f) *
                          settings.ImpulseMultiplier;
            // A hit in the back, or in the side by the other car's nose or tail, keeps just the
            // general multiplier.
            if (hitSide == ContactSide.Forward)
                impulse *= settings.ForwardImpulseMultiplier;
            else if (hitSide == ContactSide.Side && otherSide == ContactSide.Side)
                impulse *= settings.SideImpulseMultiplier;
            hitCar.Rigid?.AddForceAtPosition(impulse, c, ForceMode.Impulse);

            // A forced steer already present is left as it is, so a string of contacts does not
            // restart it.
            if (hitSide != ContactSide.Forward && !hit.hasHardWheelsTurn)
            {
                // The steer grows with the other car's speed up to the limit. With turns from 10
                // to 30, a limit of 100 and a speed of 50, the share is 0.5 and the turn 20. A
                // limit of zero or less gives the full turn and avoids dividing by zero.
                var share = settings.SpeedLerpLimit > 0f ? Mathf.Clamp(otherCar.CurrentSpeed / settings.SpeedLerpLimit, 0f, 1f) : 1f;
                var turn = settings.MinWheelTurn + (settings.MaxWheelTurn - settings.MinWheelTurn) * share;
                // The sign is +1 for a contact left of the car's centre line and −1 for one on the
                // right; a contact on the line itself gives a turn of 0.
                hit.ReplaceHardWheelsTurn(turn * DeterminateContactSide(hitCar.transform, c), settings.TurnTime);
            }
            if (!hit.hasChangeFriction)
                hit.ReplaceChangeFriction(settings.ForwardFrictionMultiplier, settings.BackFrictionMultiplier,
                    hitCar.SideFriction, settings.SideFrictionTime);

            hit.DealDamage(CalculateDamage(hit, other, power), ETypeDamage.Ram, other);
            CreateSpark(c, hitCar.transform);
            hit.isCollided = true;
            if (hit.isPlayer)
                ShakeCamera(impulse.Length(), settings);
            if (other.hasSlowmo && other.hasSlowmoTargetEffect)
                other.RemoveSlowmo();
        }
    }

    public void Cleanup()
    {
        // Destroying a record or clearing a mark changes the group being read, so both loops walk
        // the buffer instead. They can share it because the first has finished before the second
        // fills it again.
        foreach (var record in _collisions.GetEntities(_buffer))
            record.Destroy();
        foreach (var car in _collided.GetEntities(_buffer))
            car.isCollided = false;
    }

    /// <summary>Where on the car the contact is: ahead within 45°, behind past 160°, else the side.</summary>
    public static ContactSide CalculateContactSide(Transform car, Vector3 contactPoint) =>
        SideOf(car.position, car.forward, contactPoint);

    public static ContactSide SideOf(Vector3 position, Vector3 forward, Vector3 contactPoint)
    {
        var d = (contactPoint - position).Normalized();
        var f = forward.Normalized();
        // A zero direction counts as angle 0 and so as Forward. The clamp matters because rounding
        // can take the dot product just past 1, where Acos returns NaN; both comparisons below
        // would then fail and a head-on contact would come out as Side.
        var angle = d == Vector3.Zero || f == Vector3.Zero
            ? 0f
            : MathF.Acos(Math.Clamp(Vector3.Dot(d, f), -1f, 1f)) * 57.29578f;
        // Both limits are strict, so exactly 45° or 160° is Side, and so is a contact at 150°.
        return angle < FORWARD_ANGLE_INTERRUPT ? ContactSide.Forward
            : angle > BACK_ANGLE_INTERRUPT ? ContactSide.Back
            : ContactSide.Side;
    }

    /// <summary>+1 or −1 by which side of the car the contact pushes from, 0 dead ahead or behind.</summary>
    public static float DeterminateContactSide(Transform car, Vector3 contactPoint) =>
        MathF.Sign(Vector3.Dot((car.position - contactPoint).Normalized(), car.right));

    /// <summary>
    /// The side is the hit car's, but the coefficients belong to the car that rammed it: a hit in
    /// the tail reads the other car's backwardDmg. Side hits read upwardDmg.
    /// </summary>
    public static float CalculateDamageForSide(ContactSide side, RamComponent ram) => side switch
    {
        ContactSide.Forward => ram.forwardDmg,
        ContactSide.Back => ram.backwardDmg,
        _ => ram.upwardDmg,
    };

    /// <summary>A push along the flat relative velocity, sized by the other car's mass and at least a unit power.</summary>
    public static Vector3 CalculateImpulse(float power, Vector3 relativeVelocity, float otherMass) =>
        otherMass * MathF.Max(power, 1f) * 0.25f * (relativeVelocity with { Y = 0f }).Normalized();

    /// <summary>
    /// The ram damage <paramref name="hit"/> takes from <paramref name="other"/>: the power through the hit car's
    /// penetration, half between two enemies, held to the other car's bounds, then the mission factor and any extra
    /// penetration.
    /// </summary>
    public float CalculateDamage(GameEntity hit, GameEntity other, float power)
    {
        // With power 30, penetration 0.5, no multiplier and the player involved, s is 15. Bounds
        // of 10 to 50 leave it, a mission factor of 2 makes it 30, and an extra penetration of 1.5
        // makes it 45.
        var k = 1f;
        var s = 0f;
        if (other.hasRamDamageMultiplier)
        {
            // The coefficient scales the power, while the static part is added whole, untouched by
            // penetration or by the halving between enemies.
            k = other.ramDamageMultiplier.coof;
            s = other.ramDamageMultiplier.staticDamage;
        }
        k *= power;
        if (!other.isPlayer && !hit.isPlayer)
            k *= 0.5f;
        s += hit.ram.penetratesFromRam * k;
        var b = MathF.Truncate(s);
        if (b < other.ram.minRamDamage)
            b = other.ram.minRamDamage;
        else if (b > other.ram.maxRamDamage)
            b = other.ram.maxRamDamage;
        b = MathF.Truncate(b);
        // The factor comes after the bounds, so the result can pass maxRamDamage: a maximum of 50
        // with factor 2 gives 100.
        var d = _missionFactor * b;
        if (hit.hasRamExtraPenetrates)
            d = MathF.Truncate(d) * hit.ramExtraPenetrates.Value;
        return MathF.Truncate(d);
    }

    private void CreateSpark(Vector3 contactPoint, Transform car)
    {
        if (!PoolEffects.TrySpawn(ETypePoolElement.ParticleVehicleCollision, contactPoint, out var element))
            return;
        var spark = _contexts.game.CreateEntity();
        spark.AddGameObj(element.Go, element.Go.transform);
        // The offset is the plain difference in world axes, not turned into the car's own.
        spark.AddObjectFollow(car, contactPoint - car.position);
    }

    private void ShakeCamera(float impulse, Shared.Records.Global.RamSettingsComponent settings)
    {
        var shake = _contexts.game.CreateEntity();
        // An impulse of 5000 gives five times the configured magnitude.
        shake.AddCameraShake(impulse / 1000f * settings.CameraMagnitude, settings.CameraRoughness, 0f, 0f,
            settings.CameraShakeTime);
        shake.AddCameraShakeDirection(new Vector3(1f, 0f, 0f));
    }
}
