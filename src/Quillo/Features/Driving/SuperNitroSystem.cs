using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Driving;

/// <summary>
/// Runs a super nitro: the caster is pushed forward every frame, and every other live car in the radius is thrown
/// sideways (harder the nearer it is), slowed, damaged by lightning at 400 a second and linked to the caster by a
/// lightning line while it stays inside, until the time runs out or the caster is disabled or dies.
/// </summary>
public sealed class SuperNitroSystem : IExecuteSystem
{
    private const float LightningDamagePerSecond = 400f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _casters;
    private readonly IGroup<GameEntity> _links;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _linksNow = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _unclaimed = new(EntityBuffers.Capacity);
    private readonly Collider[] _overlaps = new Collider[64];
    private readonly List<Rigidbody> _handled = new();
    private readonly IUltimateHitEffects _hitEffects;

    /// <param name="hitEffects">Shows the hits; the cars' own ultimate effect sets when not given.</param>
    public SuperNitroSystem(Contexts contexts, IUltimateHitEffects? hitEffects = null)
    {
        _hitEffects = hitEffects ?? UltimateHitEffects.Instance;
        _game = contexts.game;
        _casters = contexts.game.GetGroup(GameMatcher.SuperNitro);
        _links = contexts.game.GetGroup(GameMatcher.LineRendererFollower);
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        // While the race stands still (a lesson prompt, the pause) nothing moves, and the throw's aim point, which
        // divides by the frame's time, would be infinite.
        if (dt <= 0f)
            return;
        _links.GetEntities(_linksNow);
        foreach (var caster in _casters.GetEntities(_buffer))
        {
            var super = caster.superNitro;
            super.CurrentTime -= dt;
            var body = caster.hasVehicle ? caster.vehicle.controller?.Rigid : null;
            if (body != null)
            {
                body.AddForce(body.transform.forward * (super.ForceSpeed * dt), ForceMode.Acceleration);
                Throw(caster, super, body, dt);
            }
            if (super.CurrentTime <= 0f || caster.isDisabled || caster.isDead)
                caster.RemoveSuperNitro();
        }
    }

    private void Throw(GameEntity caster, SuperNitroComponent super, Rigidbody casterBody, float dt)
    {
        var t = casterBody.transform;
        var p = t.position;
        var v = casterBody.velocity;
        var radius = super.Radius;
        var count = Physics.OverlapSphereNonAlloc(p, radius, _overlaps, LayerMask.GetMask("Enemy", "Player"),
            QueryTriggerInteraction.Collide);
        var r = t.right;
        var from = PoolEffects.CarTransform(caster);
        _handled.Clear();
        _unclaimed.Clear();
        foreach (var link in _linksNow)
        {
            // A link already put away is not taken up again.
            if (!link.isDestroyEntity) _unclaimed.Add(link);
        }
        for (var i = 0; i < count; i++)
        {
            var body = _overlaps[i].attachedRigidbody;
            _overlaps[i] = null!;
            if (body == null || body == casterBody || _handled.Contains(body))
                continue;
            if (EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity victim ||
                victim.isDisabled || victim.isDead || victim.hasImmunity)
                continue;

            var q = body.position;
            // The throw aims from a point a little ahead of the caster along its travel.
            var d = q - p - v / (1000f * dt);
            var q2 = d.LengthSquared();
            var length = MathF.Sqrt(q2);
            var n = length > 0.00001f ? d / length : Vector3.Zero;
            var rr = r.LengthSquared();
            var side = rr < float.Epsilon ? Vector3.Zero : r * (Vector3.Dot(r, n) / rr);
            var s = (1f - q2 / (radius * radius)) * super.ForcePower / 3f;
            body.AddForceAtPosition(new Vector3(side.X * s, (side.Y + 0.3f) * s, side.Z * s) * dt, q - n, ForceMode.Impulse);

            if (!victim.hasSlowmo)
            {
                var scale = _game.hasGlobalTask ? super.SeasonSlowCoefficient : super.SlowCoefficient;
                // The slow motion lasts as long as the super nitro (its end releases every slowed car). With no time
                // of its own it would end the same step and come back each frame, cutting the speed again each time.
                victim.AddSlowmo(scale, Vector3.Zero, Vector3.Zero, MathF.Max(super.CurrentTime, 0f), 0f);
            }
            VehicleDamage.Deal(_game, victim, dt * LightningDamagePerSecond, ETypeDamage.Lightning, caster);
            if (victim.hasUltimatePostEffects)
                _hitEffects.ActivatePostEffects(victim, ETypeUltimate.SuperNitro);
            _handled.Add(body);
            if (from != null && !KeepLink(from, body.transform))
                Link(p, from, body.transform);
        }
        if (from == null)
            return;
        // Victims that left the sphere lose their link.
        foreach (var link in _unclaimed)
        {
            if (link.lineRendererFollower.from != from) continue;
            if (link.hasGameObj) link.gameObj.go?.SetActive(false);
            link.isDestroyEntity = true;
        }
    }

    private bool KeepLink(Transform from, Transform to)
    {
        for (var i = 0; i < _unclaimed.Count; i++)
        {
            var link = _unclaimed[i].lineRendererFollower;
            if (link.from != from || link.to != to) continue;
            _unclaimed.RemoveAt(i);
            return true;
        }
        return false;
    }

    private void Link(Vector3 at, Transform from, Transform to)
    {
        if (!PoolEffects.TrySpawn(ETypePoolElement.SuperNitroLightning, at, out var element))
            return;
        var line = PoolEffects.First<LineRenderer>(element);
        if (line != null)
        {
            // Drawn right from its first frame; the line follower keeps it stretched after that.
            line.positionCount = 2;
            line.SetPosition(0, from.position);
            line.SetPosition(1, to.position);
        }
        element.Go.SetActive(true);
        var entity = _game.CreateEntity();
        entity.AddGameObj(element.Go, element.Go.transform);
        entity.AddLineRendererFollower(line, from, to);
    }
}
