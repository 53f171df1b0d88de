/*
 * Keeps lightning beams between a car that has the Vampire component and the cars round it. Adding
 * the component triggers the first pass; a pass adds the frame time, refreshes the beams and
 * replaces the component, which triggers the next pass until the time is used up. Beams are
 * entities with a LineRendererFollower, and the two transforms in it are the record of who is
 * joined to whom. The lists and the hit array are scratch space shared by the methods and refilled
 * before use.
 */
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;

namespace Quillo.Features.Combat.Ultimates.Vampire;

/// <summary>
/// Runs the vampire for its time: a lightning beam from the caster to every car in reach, made when the car comes
/// into reach and taken down when it leaves.
/// </summary>
public sealed class VampiricSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly SoundContext _sound;
    private readonly IGroup<GameEntity> _lines;
    private readonly List<GameEntity> _linesNow = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _unclaimed = new(EntityBuffers.Capacity);
    private readonly List<Rigidbody> _handled = new();
    /// <summary>
    /// Colliders past the 64th are dropped, and one car can fill several slots.
    /// </summary>
    private readonly Collider[] _hits = new Collider[64];
    private readonly int _cars = (1 << VehicleLayers.Enemy) | (1 << VehicleLayers.Player);

    public VampiricSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _sound = contexts.sound;
        _lines = contexts.game.GetGroup(GameMatcher.LineRendererFollower);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Vampire.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var dt = Time.deltaTime;
        // One snapshot serves the whole pass. Beams made by Link are not in it, so the clean-up
        // cannot take them down before the next pass.
        _lines.GetEntities(_linesNow);
        foreach (var car in entities)
        {
            if (!car.hasVampire)
                continue;
            var v = car.vampire;
            v.currectTime += dt;
            var own = PoolEffects.CarTransform(car);
            // The time is added before this test: with needTime 5, a car at 4.99 and a frame of
            // 0.02 reaches 5.01 and ends here without another refresh.
            if (v.currectTime >= v.needTime || car.isDisabled || car.isDead)
            {
                car.RemoveVampire();
                if (own != null)
                    foreach (var line in _linesNow)
                        if (line.isEnabled && line.lineRendererFollower.from == own)
                            TakeDown(line);
                continue;
            }
            if (own != null)
                Beams(car, own, v.radius);
            if (car.hasVampireGraphics && car.vampireGraphics.t is { } aura && own != null)
                aura.forward = own.forward;
            // The live component already holds the new time. The replace is made for its event,
            // which collects the car again; without it the beams would be refreshed only once.
            car.ReplaceVampire(v.damage, v.radius, v.persentRestore, v.currectTime, v.needTime);
        }
    }

    private static void TakeDown(GameEntity line)
    {
        if (line.hasGameObj)
            line.gameObj.go?.SetActive(false);
        // The destroy flag also tells Beams that this beam is spent, as a later caster in the same
        // pass works from the same snapshot.
        line.isDisabled = true;
        line.isDestroyEntity = true;
    }

    private void Beams(GameEntity car, Transform own, float radius)
    {
        // The list starts with the beams still up, each car in reach claims its own, and what is
        // left from this caster is out of date.
        _unclaimed.Clear();
        foreach (var line in _linesNow)
            if (line.isEnabled && !line.isDestroyEntity)
                _unclaimed.Add(line);
        _handled.Clear();
        var count = Physics.OverlapSphereNonAlloc(own.position, radius, _hits, _cars);
        for (var i = 0; i < count; i++)
        {
            var body = _hits[i].attachedRigidbody;
            if (body == null || _handled.Contains(body) || body.transform == own)
                continue;
            // A car that turns immune, disabled or dead is skipped before Claim, so its beam stays
            // unclaimed and goes at the end of this pass.
            if (Quillo.Engine.Entities.EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity target
                || !target.isEnabled || target.isDisabled || target.isDead || target.hasImmunity)
                continue;
            _handled.Add(body);
            if (!Claim(own, body.transform))
                Link(own, body.transform);
            if (target.hasUltimatePostEffects)
                target.ultimatePostEffects.controller?.ActivatePostEffects(ETypeUltimate.Vampiric);
        }
        foreach (var line in _unclaimed)
            if (line.lineRendererFollower.from == own)
                TakeDown(line);
    }

    /// <summary>
    /// Both ends must match, so another caster's beam to the same car is left alone. Removing the
    /// match from the list is what saves it from the clean-up.
    /// </summary>
    private bool Claim(Transform own, Transform to)
    {
        for (var i = 0; i < _unclaimed.Count; i++)
        {
            var f = _unclaimed[i].lineRendererFollower;
            if (f.from != own || f.to != to)
                continue;
            _unclaimed.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Runs only when no beam was claimed. If the pool has nothing to give, no entity is made and
    /// the next pass tries again.
    /// </summary>
    private void Link(Transform own, Transform to)
    {
        _sound.CreateEntity().AddAudioManager(Audio.Action.LightningConnect, AudioManagerComponent.ETypePlaySound.Play, false, false);
        if (!PoolEffects.TrySpawn(ETypePoolElement.LightningVampireNitro, own.position, out var element))
            return;
        element.Go.SetActive(true);
        var entity = _game.CreateEntity();
        entity.AddGameObj(element.Go, element.Go.transform);
        entity.AddLineRendererFollower(PoolEffects.First<LineRenderer>(element), own, to);
    }
}
