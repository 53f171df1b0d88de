/*
 * Advances the ultimate on cars that have both WrathOfRa and a launcher, and keeps the light rays
 * from the sun to the cars in reach. Replacing the component at the end of a pass triggers the
 * next one. Rays decides which cars keep, gain or lose a ray, and Strike makes a new one whose far
 * end is the transform of a burn mark. Health is not touched here; WrathOfRaController asks for
 * the damage. Removing the component when the time is up also triggers
 * WrathOfRaInitializationSystem, which releases the aura and the area.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>
/// Runs the wrath of the sun for its time: a light ray from the sun to every car in reach that the sun can see,
/// with a burn mark where it strikes; rays go as their cars leave, and all go at the end.
/// </summary>
public sealed class WrathOfRaSystem : ReactiveSystem<GameEntity>
{
    /// <summary>The sight test starts this far sunwards of the car.</summary>
    private const float SightLead = 4f;
    private const float SightRange = 100f;

    private readonly GameContext _game;
    private readonly SoundContext _sound;
    private readonly IGroup<GameEntity> _lines;
    private readonly List<GameEntity> _linesNow = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _left = new(EntityBuffers.Capacity);
    private readonly List<Rigidbody> _seen = new();
    private readonly Collider[] _hits = new Collider[64];
    /// <summary>
    /// Holds one burn mark per struck car, used again at the next strike. It is also how Rays
    /// recognises the ray that already leads to that car.
    /// </summary>
    private readonly Dictionary<GameEntity, PoolElement> _burns = new();
    private readonly int _cars = (1 << VehicleLayers.Enemy) | (1 << VehicleLayers.Player);

    public WrathOfRaSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _sound = contexts.sound;
        _lines = contexts.game.GetGroup(GameMatcher.LineRendererFollower);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.WrathOfRa.Added());

    /// <summary>
    /// Execute reads wrathOfRaLauncher without asking whether it is there, so it depends on this
    /// test.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasWrathOfRaLauncher;

    protected override void Execute(List<GameEntity> entities)
    {
        var dt = Time.deltaTime;
        _lines.GetEntities(_linesNow);
        foreach (var car in entities)
        {
            if (!car.hasWrathOfRa || car.wrathOfRaLauncher.Launcher is not { } launcher)
                continue;
            var w = car.wrathOfRa;
            // Starts the sweep on the first pass; while one is running the call does nothing.
            launcher.SpawnFakeTargets(w.needTime, _linesNow.Count);
            w.currectTime += dt;
            var sun = launcher.SunTransform;
            if (w.currectTime >= w.needTime || car.isDisabled || car.isDead || car.isFinished)
            {
                car.RemoveWrathOfRa();
                foreach (var line in _linesNow)
                    if (line.isEnabled && line.lineRendererFollower.from == sun)
                        TakeDown(line);
                // When the ultimate is cut short the launcher's own timer has not run out, so the
                // sweep has to be stopped from here.
                launcher.ResetToDefault();
                continue;
            }
            Rays(car, sun, w.radius);
            if (car.hasWrathOfRaGraphics && car.wrathOfRaGraphics.t is { } look && PoolEffects.CarTransform(car) is { } own)
                look.forward = own.forward;
            // The new time is already in the live component; the replace is what gets the car
            // collected for the next pass.
            car.ReplaceWrathOfRa(w.damage, w.radius, w.currectTime, w.needTime);
        }
    }

    private static void TakeDown(GameEntity line)
    {
        if (line.hasGameObj)
            line.gameObj.go?.SetActive(false);
        line.isDisabled = true;
        line.isDestroyEntity = true;
    }

    private void Rays(GameEntity car, Transform sun, float radius)
    {
        var own = PoolEffects.CarTransform(car);
        // The search is centred on the car and not on the sun: on its stored position if it has
        // one, else on its transform.
        var centre = car.hasTransformObj ? car.transformObj.pos : own?.position ?? Vector3.Zero;
        // Rays still up begin as candidates for removal. Claim takes out those that are kept, and
        // the rest from this sun go at the end.
        _left.Clear();
        foreach (var line in _linesNow)
            if (line.isEnabled && !line.isDestroyEntity)
                _left.Add(line);
        _seen.Clear();
        var count = Physics.OverlapSphereNonAlloc(centre, radius, _hits, _cars);
        for (var i = 0; i < count; i++)
        {
            var body = _hits[i].attachedRigidbody;
            if (body == null || _seen.Contains(body) || body.transform == own)
                continue;
            if (EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity target
                || !target.isEnabled || !target.hasVehicle || target.isDisabled || target.isDead || target.hasImmunity)
                continue;
            // Noted before the sight test, so a car with several colliders is tested once per
            // pass.
            _seen.Add(body);
            var end = target.hasRaycastPivot && target.raycastPivot.raycastPivot is { } pivot ? pivot : body.transform;
            // A ray already up is kept without a new sight test; the raycast below decides only
            // about new rays.
            if (_burns.TryGetValue(target, out var known) && Claim(sun, known.Go.transform))
                continue;
            // The test starts 4 units from the pivot towards the sun and looks back: with the sun
            // straight above a pivot at height 1, it starts at height 5 and looks down. Only the
            // car layers are in the mask, so things on other layers do not block it. If sun and
            // pivot coincide there is no direction and no strike.
            var toSun = sun.position - end.position;
            var d = toSun.Length() > 1e-5f ? Vector3.Normalize(toSun) : Vector3.Zero;
            var start = end.position + d * SightLead;
            var towards = end.position - start;
            if (towards == Vector3.Zero || !Physics.Raycast(start, Vector3.Normalize(towards), out var hit, SightRange, _cars))
                continue;
            Strike(target, body, sun, centre, hit.point);
        }
        foreach (var line in _left)
            if (line.lineRendererFollower.from == sun)
                TakeDown(line);
    }

    /// <summary>
    /// The far end compared here is the burn mark's transform, not the car's, because that is what
    /// Strike gives to the line.
    /// </summary>
    private bool Claim(Transform sun, Transform to)
    {
        for (var i = 0; i < _left.Count; i++)
        {
            var f = _left[i].lineRendererFollower;
            if (f.from != sun || f.to != to)
                continue;
            _left.RemoveAt(i);
            return true;
        }
        return false;
    }

    private void Strike(GameEntity target, Rigidbody body, Transform sun, Vector3 centre, Vector3 at)
    {
        _sound.CreateEntity().AddAudioManager(Audio.Action.LightningConnect, AudioManagerComponent.ETypePlaySound.Play, false, false);
        if (!PoolEffects.TrySpawn(ETypePoolElement.WrathOfRaRay, centre, out var ray))
            return;
        ray.Go.SetActive(true);
        var entity = _game.CreateEntity();
        entity.AddGameObj(ray.Go, ray.Go.transform);
        // The mark belongs to the struck car and not to the caster, so a strike from another sun
        // moves the same mark.
        if (!_burns.TryGetValue(target, out var burn))
        {
            if (!PoolEffects.TrySpawn(ETypePoolElement.WrathOfRaPostEffect, at, out burn))
                return;
            _burns[target] = burn;
        }
        burn.Go.SetActive(true);
        burn.Go.transform.position = at;
        // Parenting with the world position kept leaves the mark at the point struck, and from
        // then on it travels with the car.
        burn.Go.transform.SetParent(body.transform, true);
        entity.AddLineRendererFollower(PoolEffects.First<LineRenderer>(ray), sun, burn.Go.transform);
    }
}
