/*
 * Works through the hooked cars once per run, reading the lightning lines from a snapshot taken at
 * the start. Each hook with damage left passes through damage, the speed hold and the lightning
 * before its timer moves. LightningAnotherObjs matches the existing lines to the cars now in
 * reach, while OffEffects undoes a hook's effects and removes the Harpoon component. The snapshot,
 * copy, body set and collider array are shared scratch space, refilled as the run goes, so the
 * helpers rely on being called from within Execute.
 */
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>
/// A hooked car bleeds at its hooks' rate, is held to its hunter's speed and arcs lightning to the cars around it;
/// when its first hook runs out, every hook on it ends together with its chains and lightning.
/// </summary>
public sealed class HarpoonDamageSystem : IExecuteSystem
{
    private readonly GameContext _game;
    /// <summary>
    /// Both components are needed, so a hooked car without health is neither bled nor released
    /// here.
    /// </summary>
    private readonly IGroup<GameEntity> _hooked;
    private readonly IGroup<GameEntity> _lines;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _snapshot = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _copy = new(EntityBuffers.Capacity);
    private readonly HashSet<Rigidbody> _handled = new();
    private readonly Collider[] _hits = new Collider[64];
    private readonly int _mask;

    public HarpoonDamageSystem(Contexts contexts)
    {
        _game = contexts.game;
        _hooked = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Harpoon, GameMatcher.Health));
        _lines = contexts.game.GetGroup(GameMatcher.LineRendererFollower);
        _mask = LayerMask.GetMask("Enemy", "Player");
    }

    public void AddDamage(float value, GameEntity target, GameEntity? caster) =>
        UltimateDamage.Deal(_game, target, value, ETypeDamage.Poison, caster);

    public void Execute()
    {
        if (_hooked.count == 0)
            return;
        _lines.GetEntities(_snapshot);
        var dt = Quillo.Engine.Time.deltaTime;
        // The buffer holds its own list of the group, so OffEffects may remove the component, and
        // so change the group, during the loop.
        foreach (var car in _hooked.GetEntities(_buffer))
        {
            var hooks = car.harpoon.harpoon;
            // A dead or disabled car is released at once, without its remaining damage being
            // dealt.
            if (car.isDisabled || car.isDead || hooks is not { Count: > 0 })
            {
                OffEffects(car);
                continue;
            }
            for (var i = 0; i < hooks.Count; i++)
            {
                var h = hooks[i];
                if (h.DamageLeft > 0f)
                {
                    // The last tick is cut to what is left: at 20 per second, a step of 0.1 s and
                    // 1.5 left, it deals 1.5 and not 2.
                    var amount = MathF.Min(h.DamagePerSecond * dt, h.DamageLeft);
                    AddDamage(amount, car, h.Caster);
                    h.IncrementDamageCounter(amount);
                    HoldToCasterSpeed(car, h.Caster);
                    LightningAnotherObjs(h, car, dt);
                }
                // The timer is tested before it moves, so a hook whose time runs out in this step
                // ends on the next run, when its unpaid damage lands in one blow.
                if (h.TimeLeft <= 0f)
                {
                    if (h.DamageLeft > 0f)
                    {
                        var rest = h.DamageLeft;
                        AddDamage(rest, car, h.Caster);
                        h.IncrementDamageCounter(rest);
                    }
                    OffEffects(car);
                    // The component has just been removed, so the loop must not go on to the other
                    // hooks.
                    break;
                }
                h.IncrementTimer(dt);
            }
        }
        _snapshot.Clear();
    }

    /// <summary>
    /// Runs for each hook that still deals damage, so with several hunters the last one in the list
    /// sets the limit. The limit stays until OffEffects puts maxVelConst back.
    /// </summary>
    private static void HoldToCasterSpeed(GameEntity car, GameEntity caster)
    {
        if (car.hasVehicle && car.vehicle.controller is { } hooked && caster is { isEnabled: true, hasVehicle: true }
            && caster.vehicle.controller is { } hunter)
            hooked.maxVel = hunter.CurrentSpeed;
    }

    private void OffEffects(GameEntity car)
    {
        // Only this car's own lightning goes: other ultimates' lines, and other hooked cars', stay.
        var from = Drones.TransformOf(car);
        foreach (var line in _snapshot)
            if (line.isEnabled && line.lineRendererFollower.from == from && from != null)
                Off(line);
        if (car.harpoon.harpoon is { } hooks)
            foreach (var h in hooks)
                h.HarpoonProjectile?.gameObject.SetActive(false);
        if (car.hasVehicle && car.vehicle.controller is { } controller)
            controller.maxVel = controller.maxVelConst;
        // Comes last because the hooks above are read from this component; its removal also makes
        // HarpoonEffectsSystem switch the looks off.
        car.RemoveHarpoon();
    }

    /// <summary>
    /// The flag also keeps the line out of the copies that later hooks make in the same run.
    /// </summary>
    private static void Off(GameEntity line)
    {
        if (line.hasGameObj)
            line.gameObj.go?.SetActive(false);
        line.isDestroyEntity = true;
    }

    /// <summary>
    /// Compares the car's lines with the cars in reach. With lines to A and B, and B and C in
    /// reach, B keeps its line, C gets a new one and A's is ended.
    /// </summary>
    private void LightningAnotherObjs(Harpoon h, GameEntity car, float dt)
    {
        var t = Drones.TransformOf(car);
        if (t == null)
            return;
        _copy.Clear();
        // Matched lines are taken out of this copy, so the snapshot stays whole for the next hook
        // and for OffEffects.
        foreach (var line in _snapshot)
            if (line.isEnabled && !line.isDestroyEntity)
                _copy.Add(line);
        _handled.Clear();
        var centre = car.hasTransformObj ? car.transformObj.pos : t.position;
        var casterBody = h.Caster is { isEnabled: true, hasVehicle: true } ? h.Caster.vehicle.controller?.Rigid : null;
        var ownBody = car.hasVehicle ? car.vehicle.controller?.Rigid : null;
        // The array limits one pass to 64 colliders, and a car with several colliders takes
        // several of them.
        var count = Physics.OverlapSphereNonAlloc(centre, h.Radius, _hits, _mask, QueryTriggerInteraction.Collide);
        for (var i = 0; i < count; i++)
        {
            var body = _hits[i].attachedRigidbody;
            _hits[i] = null!;
            // The set lets each body through once, however many of its colliders were hit.
            if (body == null || body == casterBody || body == ownBody || !_handled.Add(body))
                continue;
            if (EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity other || other == car
                || !other.isEnabled || other.isDisabled || other.isDead || other.hasImmunity || other == h.Caster)
                continue;
            // This uses the hook's rate and cap but does not advance its damage counter, so arcs
            // do not use up the damage meant for the hooked car.
            AddDamage(MathF.Min(h.DamagePerSecond * dt, h.DamageLeft), other, h.Caster);
            var to = other.gameObj.goTransform;
            var kept = -1;
            for (var j = 0; j < _copy.Count; j++)
                if (_copy[j].lineRendererFollower.to == to && _copy[j].lineRendererFollower.from == t)
                {
                    kept = j;
                    break;
                }
            if (kept >= 0)
                _copy.RemoveAt(kept);
            else
                Connect(t, to);
        }
        // What remains in the copy found no car in reach; lines that start at other cars are left
        // alone.
        foreach (var line in _copy)
            if (line.lineRendererFollower.from == t)
                Off(line);
        _copy.Clear();
    }

    /// <summary>
    /// If no effect can be spawned, the arc is not drawn although its damage was dealt; the next
    /// run tries again, as the pair still has no line.
    /// </summary>
    private void Connect(Transform from, Transform? to)
    {
        if (!Quillo.Features.Driving.PoolEffects.TrySpawn(ETypePoolElement.HarpoonLightningEffect, from.position, out var element))
            return;
        var line = element.Go.GetComponent<LineRenderer>();
        var entity = _game.CreateEntity();
        entity.AddGameObj(element.Go, element.Go.transform);
        entity.AddLineRendererFollower(line, from, to);
    }
}
