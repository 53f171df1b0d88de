/*
 * Chooses the enemy that the player's rockets aim at. Execute counts down a lock and a search
 * delay, then calls Search, which asks SearchTarget for a visible enemy first and the nearest one
 * otherwise. A changed result is written to the player's current target and rocket launcher, and
 * MarkEnemies moves the mark on the cars. The entity lists and the hit array are reused between
 * searches, so their contents last only until the next one.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Rivals;
using Quillo.Game;

namespace Quillo.Features.Arena;

/// <summary>
/// Aims the player's rockets in the arena a few times a second: the best enemy the camera can see ahead of where
/// the player looks, near cars preferred, else the nearest living enemy. A shot holds the choice for a moment.
/// </summary>
public sealed class ArenaPlayerTargetSearchSystem : IExecuteSystem
{
    public const int HitBufferSize = 20;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _living;
    private readonly IGroup<GameEntity> _allEnemies;
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _playerBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _livingBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _allBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _cameraBuffer = new(EntityBuffers.Capacity);
    /// <summary>
    /// Caps a sight line at 20 reported hits; each ray overwrites the last one's results.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[HitBufferSize];
    private readonly int _seeThroughMask;
    private readonly int _enemyMask;

    private readonly float _updateDelay;
    private readonly float _lockDelay;
    private readonly float _coefficient;
    private readonly float _minDistanceSqr;
    private readonly float _maxDistanceSqr;
    private readonly float _searchDistanceSqr;

    private float _searchTimer;
    private float _lockTimer;

    public ArenaPlayerTargetSearchSystem(Contexts contexts, QuilloGame game) : this(contexts, SCRRocketFindTargetSystemConfig.Of(game)) { }

    public ArenaPlayerTargetSearchSystem(Contexts contexts, SCRRocketFindTargetSystemConfig? config)
    {
        _game = contexts.game;
        _players = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj, GameMatcher.CurrentTarget, GameMatcher.RocketLauncher));
        // Immune cars cannot be chosen, yet they stay in _allEnemies, so a target that turns
        // immune still gets its mark cleared.
        _living = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj, GameMatcher.RaycastPivot)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player, GameMatcher.Immunity));
        _allEnemies = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player));
        _cameras = _game.GetGroup(GameMatcher.Camera);

        if (config == null)
            Debug.LogError("[ArenaPlayerTargetSearchSystem]: no target search settings");
        // Without settings the search still runs, on these fallback values.
        _updateDelay = config?.updateDelay ?? 0.2f;
        _lockDelay = config?.lockDelay ?? 1f;
        _coefficient = config?.coefficient ?? 0.5f;
        var min = config?.minDistance ?? 10f;
        var max = config?.maxDistance ?? 80f;
        var search = config?.searchDistance ?? 150f;
        // Squared once here so that distances can be compared without a square root.
        _minDistanceSqr = min * min;
        _maxDistanceSqr = max * max;
        _searchDistanceSqr = search * search;

        // Comes before the masks because GetMask finds layers by name.
        Quillo.Features.Driving.VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);
        _seeThroughMask = LayerMask.GetMask("Player", "Smallest", "Booster");
        _enemyMask = LayerMask.GetMask("Enemy");
    }

    /// <summary>Squared distance beyond which the search once looked no further; kept for the settings' sake.</summary>
    public float SearchDistanceSqr => _searchDistanceSqr;

    public void Execute()
    {
        var dt = Time.deltaTime;
        if (_game.isTargetLock)
        {
            // Setting the lock again during a hold does not extend it, since the timer restarts
            // only after an unlocked frame.
            if (_lockTimer < _lockDelay)
            {
                _lockTimer += dt;
                return;
            }
            _game.isTargetLock = false;
        }
        _lockTimer = 0f;
        // With a delay of 0.2 and frames of 0.0625 seconds, four frames raise the timer to 0.25
        // and the fifth searches.
        if (_searchTimer < _updateDelay)
        {
            _searchTimer += dt;
            return;
        }
        _searchTimer = 0f;
        Search();
    }

    /// <summary>One search now, whatever the timers say.</summary>
    public void Search()
    {
        if (_players.count == 0 || _cameras.count == 0 || _allEnemies.count == 0)
            return;
        var player = _players.GetEntities(_playerBuffer)[0];
        var all = _allEnemies.GetEntities(_allBuffer);
        if (player.isDisabled || player.isDead || _living.count == 0)
        {
            // The null target passed to MarkEnemies matches no car, so every mark goes.
            player.ReplaceCurrentTarget(null, null, false);
            MarkEnemies(all, null);
            return;
        }
        var camera = _cameras.GetEntities(_cameraBuffer)[0].camera.camera;
        var (target, visible) = SearchTarget(player, _living.GetEntities(_livingBuffer), camera);
        var current = player.currentTarget;
        // Visibility is compared too: the same car passing behind a wall still updates the
        // component, while an unchanged result writes nothing.
        if (target == current.targetEntity && visible == current.isVisible)
            return;
        var transform = target?.gameObj.goTransform;
        player.ReplaceCurrentTarget(transform, target, visible);
        player.rocketLauncher.target = transform;
        // Every car is marked, so a target that has just died loses its mark too.
        MarkEnemies(all, target);
    }

    public (GameEntity? Target, bool Visible) SearchTarget(GameEntity player, List<GameEntity> enemies, Camera? camera)
    {
        // A visible enemy wins however far off it is; distance alone decides only when none is
        // seen or there is no camera.
        var visible = camera != null ? FindVisibleTarget(player, enemies, camera) : null;
        return visible != null ? (visible, true) : (FindInvisibleTarget(player, enemies), false);
    }

    public GameEntity? FindVisibleTarget(GameEntity player, List<GameEntity> enemies, Camera camera)
    {
        var me = player.gameObj.goTransform;
        if (me == null)
            return null;
        var forward = me.forward;
        // Where the camera looks, not how a blast or a ram shakes it: a shake is felt, it does not aim.
        var look = Quillo.Engine.Rendering.VirtualCameras.CameraDirector.SteadyForward(camera);
        // The aim follows the car's nose and turns only a fifth of the way to the camera's look: a
        // camera 50 degrees to the side shifts it by 10.
        var aim = Vector3.Transform(forward, QuaternionExt.AngleAxis(SignedAngleAboutUp(forward, look) / 5f, Vector3.UnitY));
        var eye = camera.transform.position;
        GameEntity? best = null;
        var bestScore = float.MinValue;
        foreach (var enemy in enemies)
        {
            var other = enemy.gameObj.goTransform;
            var pivot = enemy.raycastPivot.raycastPivot;
            if (other == null || pivot == null)
                continue;
            var to = other.position - me.position;
            var u = Vector3.Dot(aim, Direction(to));
            // Drops cars more than 90 degrees off the aim; testing this first spares them the ray
            // cast.
            if (u < 0f || !IsEnemyVisible(eye, pivot.position))
                continue;
            // With the fallback settings a car 10 metres off at u 0.6 keeps 0.6 and beats one dead
            // ahead at 80 metres, which falls from 1 to 0.5.
            var score = u - ExtraDot(to.LengthSquared());
            if (score > bestScore)
            {
                bestScore = score;
                best = enemy;
            }
        }
        return best;
    }

    public GameEntity? FindInvisibleTarget(GameEntity player, List<GameEntity> enemies) => FindNearestEnemy(player, enemies);

    public GameEntity? FindNearestEnemy(GameEntity player, List<GameEntity> enemies)
    {
        var me = player.gameObj.goTransform;
        if (me == null)
            return null;
        GameEntity? nearest = null;
        var nearestSqr = float.MaxValue;
        foreach (var enemy in enemies)
        {
            var other = enemy.gameObj.goTransform;
            if (other == null)
                continue;
            var d = (other.position - me.position).LengthSquared();
            // The strict comparison keeps the earlier of two equally near cars.
            if (nearest == null || d < nearestSqr)
            {
                nearestSqr = d;
                nearest = enemy;
            }
        }
        return nearest;
    }

    /// <summary>Seen when the nearest thing on the line from the camera, looking through cars, boosters and small props, is on the enemy layer.</summary>
    public bool IsEnemyVisible(Vector3 cameraPosition, Vector3 enemyPosition)
    {
        var to = enemyPosition - cameraPosition;
        var length = to.Length();
        // Coinciding points have no direction, and dividing by the length would give NaN.
        if (length <= 0f)
            return false;
        var count = Physics.RaycastNonAlloc(cameraPosition, to / length, _hits, length);
        var nearest = -1;
        for (var i = 0; i < count; i++)
        {
            var go = _hits[i].collider?.gameObject;
            if (go == null || (_seeThroughMask & (1 << go.layer)) != 0)
                continue;
            // Scans for the smallest distance, so the order of the hits does not matter.
            if (nearest < 0 || _hits[i].distance < _hits[nearest].distance)
                nearest = i;
        }
        // A ray that meets nothing counts as unseen: it ends at the pivot, so a collider on the
        // enemy layer must be hit on the way.
        return nearest >= 0 && (_enemyMask & (1 << _hits[nearest].collider!.gameObject.layer)) != 0;
    }

    /// <summary>How much a car's distance counts against it, from nothing at the near distance to the full weight at the far one.</summary>
    public float ExtraDot(float distanceSqr)
    {
        // The weight grows with squared distance, so it rises slowly at first: between 10 and 80
        // metres, a car at 45 gets 1925 / 6300, about 0.31 of the coefficient.
        var span = _maxDistanceSqr - _minDistanceSqr;
        // Equal near and far distances make a step rather than a division by zero.
        var t = span > 0f ? Math.Clamp((distanceSqr - _minDistanceSqr) / span, 0f, 1f) : distanceSqr > _minDistanceSqr ? 1f : 0f;
        return _coefficient * t;
    }

    public static void MarkEnemies(List<GameEntity> enemies, GameEntity? target)
    {
        foreach (var enemy in enemies)
        {
            var marked = enemy == target;
            // Writes only on a change, so cars whose mark already fits are left untouched.
            if (enemy.isPlayerTarget != marked)
                enemy.isPlayerTarget = marked;
        }
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about the up axis, negative when turning clockwise seen from above.</summary>
    public static float SignedAngleAboutUp(Vector3 from, Vector3 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < 1e-15f)
            return 0f;
        // Rounding can push the cosine just past 1, where Acos returns NaN.
        var cos = Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        var angle = MathF.Acos(cos) * (180f / MathF.PI);
        // Acos gives no sign, so the cross product supplies it: from +Z to +X it points up and
        // gives 90, the reverse gives -90.
        return Vector3.Dot(Vector3.UnitY, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    private static Vector3 Direction(Vector3 v)
    {
        var length = v.Length();
        // A car at the player's own position gets a zero direction, hence a u of 0, which still
        // passes the angle test.
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
