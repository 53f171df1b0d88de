/*
 * Picks the car the player's rockets aim at. Execute only decides when to look: it waits out a
 * target lock, then the search interval, and calls Search, which can also be called directly.
 * Search sorts the enemies into two records, ahead and the rest, keeps the nearest visible one in
 * each, and writes the choice to both the player's current target and the rocket launcher. The
 * records are reused, so each search resets them first.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// A season race's rocket aim, a few times a second: the nearest rival in sight ahead of the player (within 60° of
/// the car's heading), failing that the nearest in sight behind. A fresh lock holds for half a second first. Season
/// races leave it out of their lists; it runs only where a list adds it.
/// </summary>
public sealed class SeasonRocketFindTargetSystem : IExecuteSystem
{
    private const float TIMER = 0.3f;
    private const float TIMERLOCKROCKETTARGET = 0.5f;
    private const float SightDistance = 500f;
    /// <summary>
    /// The cosine of 60°, as both directions compared are flat and of unit length. A rival 45° off
    /// the heading gives 0.71 and counts as ahead; one at 70° gives 0.34 and goes with those
    /// behind.
    /// </summary>
    private const float AheadDot = 0.5f;

    private sealed class Target
    {
        public float minDistance;
        public float dotProd;
        public Transform? target;
        public bool isInitialization;

        public void Reset()
        {
            minDistance = float.MaxValue;
            dotProd = float.MinValue;
            target = null;
            isInitialization = false;
        }
    }

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly IGroup<GameEntity> _enemyGroup;
    private readonly IGroup<GameEntity> _cameraGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly Target _forward = new();
    private readonly Target _back = new();
    private readonly int _sightMask;
    private readonly int _enemyMask;
    private float _timer;
    private float _lockTimer;

    public SeasonRocketFindTargetSystem(Contexts contexts)
    {
        _game = contexts.game;
        _playerGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle, GameMatcher.RocketLauncher,
            GameMatcher.CurrentTarget).NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        _enemyGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj)
            .NoneOf(GameMatcher.Player, GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.SeasonCarIsRestored));
        _cameraGroup = contexts.game.GetGroup(GameMatcher.Camera);
        _forward.Reset();
        _back.Reset();
        // This comes before the masks are built, since GetMask looks layers up by name.
        VehicleLayers.Name(PhysicsModule.Of(Quillo.Engine.Engine.Current).World.Layers);
        _sightMask = LayerMask.GetMask("Enemy", "Obs", "Player Enemy Only");
        _enemyMask = LayerMask.GetMask("Enemy");
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        // While locked, the search timer stands still. With frames of 0.25 s, two frames only
        // count, and the third clears the lock and goes on to the search timer below.
        if (_game.isTargetLock)
        {
            if (_lockTimer < TIMERLOCKROCKETTARGET)
            {
                _lockTimer += dt;
                return;
            }
            _game.isTargetLock = false;
        }
        _lockTimer = 0f;
        if (_timer < TIMER)
        {
            _timer += dt;
            return;
        }
        _timer = 0f;
        Search();
    }

    /// <summary>One search at once, whatever the timers say.</summary>
    public void Search()
    {
        if (_playerGroup.GetSingleEntity() is not { } player || player.vehicle.controller is not { } car)
            return;
        var me = car.transform;
        // Sight is judged from the camera, or from the car when there is none, while distance and
        // heading are measured from the car.
        var eye = _cameraGroup.GetSingleEntity()?.camera.camera?.transform.position ?? me.position;
        var heading = Flat(me.forward);
        _forward.Reset();
        _back.Reset();
        foreach (var enemy in _enemyGroup.GetEntities(_buffer))
        {
            if (enemy.gameObj.goTransform is not { } other)
                continue;
            var to = other.position - me.position;
            var dot = Vector3.Dot(heading, Flat(to));
            var record = dot > AheadDot ? _forward : _back;
            var distance = to.LengthSquared();
            // Squared distances order the same as real ones. The cheap distance test comes first,
            // so a ray is cast only for a car that could win, and a hidden car leaves the minimum
            // alone for a visible one farther off.
            if (distance >= record.minDistance || !InSight(eye, other.position))
                continue;
            record.minDistance = distance;
            record.dotProd = dot;
            record.target = other;
            record.isInitialization = true;
        }
        // Ahead wins whatever the distance: a visible rival 200 units in front is taken over one
        // 10 units behind.
        var chosen = _forward.target ?? _back.target;
        // An unchanged choice leaves the components untouched. When nobody is in sight the choice
        // is null, which clears an earlier target.
        if (chosen == player.currentTarget.targetTransform)
            return;
        player.ReplaceCurrentTarget(chosen, null, true);
        player.rocketLauncher.target = chosen;
    }

    private bool InSight(Vector3 eye, Vector3 at)
    {
        var to = at - eye;
        var length = to.Length();
        if (length <= 0f)
            return false;
        // The mask takes in obstacles as well as enemies, so the first thing struck must be on the
        // enemy layer; a wall in between hides the car, and so does a distance beyond the ray's
        // reach.
        return Physics.Raycast(eye, to / length, out var hit, SightDistance, _sightMask)
               && hit.collider?.gameObject is { } go && (_enemyMask & (1 << go.layer)) != 0;
    }

    private static Vector3 Flat(Vector3 v)
    {
        // Height is dropped so that slopes do not change the angle. A nearly vertical vector
        // becomes zero, giving a dot product of 0, which is not ahead.
        var flat = new Vector3(v.X, 0f, v.Z);
        var length = flat.Length();
        return length > 1e-5f ? flat / length : Vector3.Zero;
    }
}
