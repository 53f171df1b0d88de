/*
 * Each Execute copies the line entities once, advances the clock of every magnet, then either ends
 * that magnet or runs one catch pass for its car. The pass works as mark and sweep: lines starting
 * at the car go into _unclaimed, boosters in reach claim theirs back or get a new one, and the
 * remainder is taken down. The lists are fields reused between calls, so ForceAnotherObjs has to
 * refill _unclaimed, _pulledNow and _handled before Claim and IsPulled read them.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Shared.Platform;

namespace Quillo.Features.Combat.Ultimates.Magnet;

/// <summary>
/// Runs the magnets: while a car's magnet lasts, every free booster within its radius is caught (pulled to the car
/// from then on) and linked to the car by a lightning line; a booster that leaves the radius loses its line but stays
/// caught. When the time is up the effect and the car's magnet lines go. The time only runs while the track holds
/// boosters at all. Only the magnet's own lines are ever taken down, never another ultimate's.
/// </summary>
public sealed class MagnetSystem : IExecuteSystem
{
    private const float SnapSpeed = 100f;

    private readonly GameContext _game;
    private readonly SoundContext _sound;
    private readonly IBoosterPickups _boosters;
    private readonly IGroup<GameEntity> _pulled;
    private readonly IGroup<GameEntity> _lines;
    private readonly IGroup<GameEntity> _magnets;
    private readonly IGroup<GameEntity> _boosterObjects;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _linesNow = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _unclaimed = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _pulledNow = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _boostersNow = new(EntityBuffers.Capacity);
    /// <summary>
    /// Transforms already dealt with in the current car's pass, so two booster entities sharing one
    /// transform lead to one catch and one line.
    /// </summary>
    private readonly List<Transform> _handled = new();

    /// <param name="boosters">Tells which pick-ups are still free; the level's own by default.</param>
    public MagnetSystem(Contexts contexts, IBoosterPickups? boosters = null)
    {
        _game = contexts.game;
        _sound = contexts.sound;
        _boosters = boosters ?? BoosterPickups.Instance;
        _pulled = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SnapObj, GameMatcher.GameObj));
        _lines = contexts.game.GetGroup(GameMatcher.LineRendererFollower);
        _magnets = contexts.game.GetGroup(GameMatcher.Magnet);
        _boosterObjects = contexts.game.GetGroup(GameMatcher.BoosterObject);
    }

    public void Execute()
    {
        if (_magnets.count == 0 || _boosterObjects.count == 0)
            return;
        var dt = Time.deltaTime;
        _lines.GetEntities(_linesNow);
        // The loop walks a filled buffer, not the group, because End removes Magnet from cars and
        // so changes the group midway.
        foreach (var car in _magnets.GetEntities(_buffer))
        {
            var magnet = car.magnet;
            magnet.currectTime += dt;
            var own = PoolEffects.CarTransform(car);
            // The clock is advanced before this test, so a needTime of 0 ends the magnet on its
            // first run without a catch pass.
            if (magnet.currectTime >= magnet.needTime)
            {
                End(car);
                if (own != null)
                    DisableLightBuffer(own, _linesNow);
                continue;
            }
            if (own != null)
                ForceAnotherObjs(car, own);
        }
    }

    private static void End(GameEntity car)
    {
        var magnet = car.magnet;
        // Either entity may already be gone, hence the isEnabled test before it is touched. The
        // scene object is switched off first, while the entity still holds the reference to it.
        if (magnet.magnetEntityEffect is { isEnabled: true } effect)
        {
            if (effect.hasGameObj)
                effect.gameObj.go?.SetActive(false);
            effect.Destroy();
        }
        if (magnet.magnetEntity is { isEnabled: true } follower)
            follower.Destroy();
        // Removed last, since the lines above still read the two entities from this component.
        car.RemoveMagnet();
    }

    private static void DisableLightBuffer(Transform own, List<GameEntity> lines)
    {
        foreach (var line in lines)
        {
            if (!line.isEnabled || line.lineRendererFollower.from != own)
                continue;
            TakeDown(line);
        }
    }

    private static void TakeDown(GameEntity line)
    {
        if (line.hasGameObj)
            line.gameObj.go?.SetActive(false);
        // The line is only flagged here and not destroyed, which is why ForceAnotherObjs tests
        // isDestroyEntity as well as isEnabled before it reuses one.
        line.isDisabled = true;
        line.isDestroyEntity = true;
    }

    private void ForceAnotherObjs(GameEntity car, Transform own)
    {
        var position = car.hasTransformObj ? car.transformObj.pos : own.position;
        var radius = car.magnet.radius;
        _unclaimed.Clear();
        foreach (var line in _linesNow)
        {
            if (line.isEnabled && !line.isDestroyEntity && line.lineRendererFollower.from == own)
                _unclaimed.Add(line);
        }
        // Taken once before the loop, so catches made during this pass are missing from it;
        // _handled covers those.
        _pulled.GetEntities(_pulledNow);
        _handled.Clear();
        foreach (var boosterObject in _boosterObjects.GetEntities(_boostersNow))
        {
            var controller = boosterObject.boosterObject.Controller;
            var b = controller == null ? null : _boosters.FreeTransform(controller);
            // Squared values save a square root: with radius 10, a booster 12 away gives 144 > 100
            // and is skipped, while one exactly 10 away is kept. A skipped booster claims no line,
            // so its old one falls to the sweep below.
            if (!EngineObject.IsAlive(b) || Vector3.DistanceSquared(b.position, position) > radius * radius)
                continue;
            if (_handled.Contains(b) || b == own)
                continue;
            // Looks at the snapped objects of all cars, so a booster another car has caught gets
            // no second snap entity here, though this car still draws its own line to it.
            if (!IsPulled(b.gameObject))
            {
                var caught = _game.CreateEntity();
                caught.AddSnapObj(SnapSpeed, own);
                caught.AddGameObj(b.gameObject, b);
                _sound.CreateEntity().AddAudioManager(Audio.Action.LightningConnect,
                    AudioManagerComponent.ETypePlaySound.Play, false, false);
            }
            _handled.Add(b);
            // With lines to A and B and boosters A and C in reach, A claims its line, C gets a new
            // one, and B's stays in _unclaimed to be taken down.
            if (!Claim(b))
                Link(own, b);
        }
        // The car's lines to boosters no longer in reach.
        foreach (var line in _unclaimed)
            TakeDown(line);
    }

    private bool IsPulled(SceneObject booster)
    {
        foreach (var pulled in _pulledNow)
        {
            if (pulled.isEnabled && pulled.gameObj.go == booster)
                return true;
        }
        return false;
    }

    private bool Claim(Transform to)
    {
        for (var i = 0; i < _unclaimed.Count; i++)
        {
            if (_unclaimed[i].lineRendererFollower.to != to)
                continue;
            // Removing during the index loop is fine because the method returns at once. A second
            // line to the same booster would stay unclaimed and be swept.
            _unclaimed.RemoveAt(i);
            return true;
        }
        return false;
    }

    private void Link(Transform own, Transform to)
    {
        // A failed spawn creates no entity, so the next pass finds no line to claim and tries
        // again.
        if (!PoolEffects.TrySpawn(ETypePoolElement.LightningMagnetEffect, own.position, out var element))
            return;
        element.Go.SetActive(true);
        var entity = _game.CreateEntity();
        entity.AddGameObj(element.Go, element.Go.transform);
        entity.AddLineRendererFollower(PoolEffects.First<LineRenderer>(element), own, to);
    }
}
