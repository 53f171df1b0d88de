/*
 * Execute runs two timers, the hold after a shot and the pause between searches, and calls Search
 * when both have run out. Search asks ChooseTarget for a rival and whether it is in view, stores
 * the answer in the player's CurrentTarget and rocket launcher, and marks the rival for display.
 * ChooseTarget scores the visible rivals, using InSight for the ray test, and falls back to race
 * order and road distance. The methods share one entity buffer, so each entity needed later must
 * be taken out of it before the next group is read.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Shared.Player;

/// <summary>
/// Chooses the player's one target among the rivals a few times a second: the best rival the camera can see,
/// weighted towards where the player aims and towards near cars; failing that the car one place ahead when it is
/// in range, else the car nearest along the road. Rockets, victim ultimates and the aim marker all read it.
/// </summary>
public sealed class PlayerTargetSearchSystem : IExecuteSystem
{
    public const int HitBufferSize = 20;
    private const float FlameDot = 0.9f;
    private const float FlameDistanceSqr = 50f * 50f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _living;
    /// <summary>
    /// Wider than _living on purpose: a rival that dies, is disabled or finishes leaves _living but
    /// must still have its target mark cleared.
    /// </summary>
    private readonly IGroup<GameEntity> _allEnemies;
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    /// <summary>
    /// Reused by each ray; only the entries below the returned count belong to the current one.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[HitBufferSize];
    private readonly int _seeThroughMask;
    private readonly int _enemyMask;

    private readonly float _updateDelay;
    private readonly float _lockTargetDelay;
    private readonly float _coefficient;
    private readonly float _searchDistanceSqr;
    private readonly float _minDistanceSqr;
    private readonly float _maxDistanceSqr;

    private float _delayTimer;
    private float _lockTargetTimer;

    public PlayerTargetSearchSystem(Contexts contexts, Quillo.Game.QuilloGame game) : this(contexts, SCRRocketFindTargetSystemConfig.Of(game)) { }

    public PlayerTargetSearchSystem(Contexts contexts, SCRRocketFindTargetSystemConfig? config)
    {
        _game = contexts.game;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj, GameMatcher.CurrentTarget, GameMatcher.RocketLauncher));
        _living = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj, GameMatcher.RaycastPivot, GameMatcher.Position, GameMatcher.DistanceToPlayer)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player, GameMatcher.Immunity, GameMatcher.Finished));
        _allEnemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player));
        _cameras = contexts.game.GetGroup(GameMatcher.Camera);

        if (config == null)
            Debug.LogError("[PlayerTargetSearchSystem]: no target search settings");
        // Without settings the search still works, on the fallback values given here.
        _updateDelay = config?.updateDelay ?? 0.25f;
        _lockTargetDelay = config?.lockDelay ?? 0.5f;
        _coefficient = config?.coefficient ?? 0.5f;
        var search = config?.searchDistance ?? 150f;
        var min = config?.minDistance ?? 10f;
        var max = config?.maxDistance ?? 120f;
        _searchDistanceSqr = search * search;
        _minDistanceSqr = min * min;
        _maxDistanceSqr = max * max;

        // The masks are taken once: the layers must carry their names by now.
        Quillo.Features.Driving.VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);
        _seeThroughMask = LayerMask.GetMask("Player", "Smallest", "Booster", "SkyBox");
        _enemyMask = LayerMask.GetMask("Enemy");
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        // While the lock is set the target stays as it is and the search timer stands still. Once
        // the delay has passed, the flag is cleared and the same frame goes on to the search
        // timer.
        if (_game.isTargetLock)
        {
            if (_lockTargetTimer < _lockTargetDelay)
            {
                _lockTargetTimer += dt;
                return;
            }
            _game.isTargetLock = false;
        }
        // Reset here so that the next lock gets its full delay.
        _lockTargetTimer = 0f;
        // The timer is tested before it grows. With a delay of 0.25 s and frames of 0.1 s, three
        // frames bring it to 0.3 and the fourth searches.
        if (_delayTimer < _updateDelay)
        {
            _delayTimer += dt;
            return;
        }
        _delayTimer = 0f;
        Search();
    }

    /// <summary>One search at once, whatever the timers say.</summary>
    public void Search()
    {
        if (_players.count == 0 || _cameras.count == 0 || _allEnemies.count == 0)
            return;
        // Held in a local because the next GetEntities call overwrites the buffer.
        var player = _players.GetEntities(_buffer)[0];
        // With nobody to aim or nobody to aim at, the target is emptied and all marks are removed,
        // so no stale rival stays marked.
        if (player.isDisabled || player.isDead || _living.count == 0)
        {
            player.ReplaceCurrentTarget(null, null, false);
            foreach (var enemy in _allEnemies.GetEntities(_buffer))
                enemy.isPlayerTarget = false;
            return;
        }

        var camera = _cameras.GetEntities(_buffer)[0].camera.camera;
        var chosen = ChooseTarget(player, camera, out var seen);

        var current = player.currentTarget;
        // A change of visibility alone also counts, since CurrentTarget carries it; an unchanged
        // result replaces nothing.
        if (chosen != current.targetEntity || seen != current.isVisible)
        {
            var transform = chosen?.gameObj.goTransform;
            player.ReplaceCurrentTarget(transform, chosen, seen);
            player.rocketLauncher.target = transform;
        }

        // The mark needs a rocket in stock, but the target itself doesn't: it is chosen and stored
        // without rockets too.
        var armed = player.hasRocketsSkill && player.rocketsSkill.RocketsCount > 0;
        foreach (var enemy in _allEnemies.GetEntities(_buffer))
        {
            var marked = armed && enemy == chosen;
            if (enemy.isPlayerTarget != marked)
                enemy.isPlayerTarget = marked;
        }

        // Requiring a seen target also guarantees its transform, because ChooseTarget skips rivals
        // without one before it reports any as seen.
        if (seen && chosen != null && player.hasUltimate && player.ultimate.ultimate == ETypeUltimate.FlameThrower && player.hasRage)
            UpdateFlameCrosshair(player, chosen);
    }

    private void UpdateFlameCrosshair(GameEntity player, GameEntity target)
    {
        // The flame crosshair needs a full rage value of 1; below that it is turned off.
        if (player.rage.Value < 1f)
        {
            player.isUseCustomCrosshairManually = false;
            return;
        }
        var me = player.gameObj.goTransform!;
        var to = target.gameObj.goTransform!.position - me.position;
        // Both limits must hold: within about 26° of straight ahead and no more than 50 m away,
        // compared as 2500 squared.
        player.isUseCustomCrosshairManually = Vector3.Dot(Direction(to), me.forward) >= FlameDot && to.LengthSquared() <= FlameDistanceSqr;
    }

    /// <summary>
    /// Sets seen to true only for a rival found by the camera pass; both fallbacks return theirs
    /// with seen false. Its list is the shared buffer, so nothing called inside the loops may
    /// refill it.
    /// </summary>
    private GameEntity? ChooseTarget(GameEntity player, Camera? camera, out bool seen)
    {
        var me = player.gameObj.goTransform!;
        var living = _living.GetEntities(_buffer);

        if (camera != null)
        {
            var forward = me.forward;
            // Where the camera looks, not how a blast or a ram shakes it: a shake is felt, it does not aim.
            var look = Quillo.Engine.Rendering.VirtualCameras.CameraDirector.SteadyForward(camera);
            // The aim is the car's forward turned by a fifth of its angle to the camera's look:
            // 30° between them turns it by 6°.
            var aim = Vector3.Transform(forward, QuaternionExt.AngleAxis(SignedAngleAboutUp(forward, look) / 5f, Vector3.UnitY));
            var eye = camera.transform.position;
            GameEntity? best = null;
            // Starts at the lowest float because scores can be below zero, for a far rival at the
            // edge of the aim.
            var bestScore = float.MinValue;
            foreach (var enemy in living)
            {
                var other = enemy.gameObj.goTransform;
                if (other == null)
                    continue;
                var u = Vector3.Dot(aim, Direction(other.position - me.position));
                // A rival behind the aim is dropped before the costlier ray is cast.
                if (u < 0f || !InSight(eye, enemy.raycastPivot.raycastPivot))
                    continue;
                var s = (other.position - me.position).LengthSquared();
                // Runs from 0 at the minimum distance to 1 at the maximum, on squared metres, so
                // it grows slowly near the player. With the fallback values a rival at 65 m gets
                // (4225 - 100) / 14300 = 0.29. Straight ahead it scores 1 - 0.5 * 0.29 = 0.86 and
                // loses to one at 20 m with u = 0.9, which scores 0.89.
                var t = Math.Clamp((s - _minDistanceSqr) / (_maxDistanceSqr - _minDistanceSqr), 0f, 1f);
                var score = u - _coefficient * t;
                if (score > bestScore)
                {
                    bestScore = score;
                    best = enemy;
                }
            }
            if (best != null)
            {
                seen = true;
                return best;
            }
        }

        seen = false;
        if (player.hasPosition)
        {
            // A smaller number is a better place: a player in place 3 looks for place 2.
            var ahead = player.position.position - 1;
            foreach (var enemy in living)
            {
                // The search distance limits only this choice; neither the visible rivals nor the
                // nearest-car fallback are tested against it.
                if (enemy.position.position == ahead && enemy.gameObj.goTransform is { } other
                    && (other.position - me.position).LengthSquared() <= _searchDistanceSqr)
                    return enemy;
            }
        }
        GameEntity? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var enemy in living)
        {
            // The sign is dropped, so -12 and 12 count as equally near.
            var d = Math.Abs(enemy.distanceToPlayer.distance);
            if (d < nearestDistance)
            {
                nearestDistance = d;
                nearest = enemy;
            }
        }
        return nearest;
    }

    // Seen when the nearest thing along the ray, looking through the see-through layers, is a car on the enemy
    // layer; any enemy car will do, not only the one aimed at.
    private bool InSight(Vector3 eye, Transform? pivot)
    {
        if (pivot == null)
            return false;
        var to = pivot.position - eye;
        var length = to.Length();
        if (length <= 0f)
            return false;
        // The ray ends at the pivot, so things beyond the rival can't hide it.
        var count = Physics.RaycastNonAlloc(eye, to / length, _hits, length);
        var nearest = -1;
        for (var i = 0; i < count; i++)
        {
            var go = _hits[i].collider?.gameObject;
            // Layers are tested as bits: layer 8 is 1 << 8 = 256 in the mask. Skipped hits neither
            // block the view nor count as the car.
            if (go == null || (_seeThroughMask & (1 << go.layer)) != 0)
                continue;
            if (nearest < 0 || _hits[i].distance < _hits[nearest].distance)
                nearest = i;
        }
        // A ray with no hit left counts as not seen: the view must end on an enemy collider, not
        // merely be free.
        return nearest >= 0 && (_enemyMask & (1 << _hits[nearest].collider!.gameObject.layer)) != 0;
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/>, negative when turning clockwise seen from above.</summary>
    public static float SignedAngleAboutUp(Vector3 from, Vector3 to)
    {
        var lengths = from.Length() * to.Length();
        // A vector of no length has no angle, and dividing by it would give NaN.
        if (lengths < 1e-15f)
            return 0f;
        // Rounding can push the ratio just past 1, where Acos returns NaN.
        var cos = Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        var angle = MathF.Acos(cos) * (180f / MathF.PI);
        // The size is the full angle between the vectors, tilt included; the cross product
        // supplies only the sign. From +Z to +X gives 90, from +X to +Z gives -90.
        return Vector3.Cross(from, to).Y < 0f ? -angle : angle;
    }

    private static Vector3 Direction(Vector3 v)
    {
        var length = v.Length();
        // Near-zero vectors become zero, so their dot product is 0 and not NaN.
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
