/*
 * Counts down each artillery unit's cooldown and starts a volley when it has run out and the range
 * check passes. Shoot picks a landing point, spawns a pooled shell as a new entity and, while
 * charges remain, schedules itself again through a timer entity. The shell then belongs to other
 * systems: ArtilleryRocketSystem reads its target point and life time to drop it. The start
 * positions are gathered once in the constructor, so tagged objects must be in the scene before
 * this system is built.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>
/// Artillery lobs volleys of shells at where the player will be in about a second, marking each landing spot on
/// the ground; a fixed gun always fires, a car only within 300 metres of the player.
/// </summary>
public sealed class ArtilleryCarSystem : IExecuteSystem
{
    /// <summary>
    /// Squared metres: 300 × 300.
    /// </summary>
    public const float AttackSqrRadius = 90000f;
    public const float ShellSpeed = 80f;
    public const float ShellLifetime = 6f;
    public const float VolleyDelay = 0.3f;
    public const string SourceTag = "CustomSource";

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _artillery;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<Vector3> _sources;
    private readonly int _groundMask;
    private readonly int _enemyLayer;

    /// <summary>Aim spread; the shared dice unless a test seeds its own.</summary>
    public SeededRandom Random { get; set; } = SeededRandom.Shared;

    public ArtilleryCarSystem(Contexts contexts)
    {
        _contexts = contexts;
        _artillery = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyArtillery)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        _groundMask = LayerMask.GetMask("Ground", "Obs");
        _enemyLayer = LayerMask.NameToLayer("Enemy");
        _sources = FindAllProjectileStartPositions();
        // The component gets the same list this system reads, not a copy, so a change made through
        // either shows in both.
        contexts.game.ReplaceEnemyArtillerySourcePositions(_sources);
    }

    private static List<Vector3> FindAllProjectileStartPositions()
    {
        var found = new List<Vector3>();
        foreach (var source in SceneObject.FindObjectsWithTag(SourceTag))
            found.Add(source.transform.position);
        return found;
    }

    public void Execute()
    {
        if (_artillery.count == 0 || _players.count == 0)
            return;
        var player = _players.GetSingleEntity()!;
        var dt = Time.deltaTime;
        foreach (var source in _artillery.GetEntities(_buffer))
        {
            var gun = source.enemyArtillery;
            // The cooldown keeps falling below zero while the player is out of range, so a waiting
            // car fires on the first frame the player comes near.
            if (gun.currentCooldown > 0f)
                gun.currentCooldown -= dt;
            else if (CheckDistanceToPlayer(source, player))
            {
                Shoot(gun, source, player, gun.charges);
                gun.currentCooldown = gun.needCooldown;
            }
            else
                gun.currentCooldown -= dt;
        }
    }

    /// <summary>
    /// Answers true when the source has no vehicle, no object or no transform, which is how a fixed
    /// gun passes at any distance.
    /// </summary>
    public bool CheckDistanceToPlayer(GameEntity source, GameEntity player)
    {
        if (!source.hasVehicle || !source.hasGameObj || source.gameObj.goTransform is not { } at
            || player.gameObj.goTransform is not { } target)
            return true;
        return (at.position - target.position).LengthSquared() <= AttackSqrRadius;
    }

    /// <summary>
    /// Fires one shell and queues the rest. With 3 charges it runs with 3, 2 and 1, one VolleyDelay
    /// apart, and aims afresh each time; 0 or 1 charge gives a single shell. Later shells run from
    /// a timer, so the player is checked again here, and a player who is gone ends the volley.
    /// </summary>
    public void Shoot(EnemyArtilleryComponent component, GameEntity source, GameEntity player, int charges)
    {
        if (!player.isEnabled || !player.hasGameObj || player.gameObj.goTransform is not { } target)
            return;
        var velocity = player.hasVehicle && player.vehicle.controller?.Rigid is { } body ? body.velocity : Vector3.Zero;
        var spread = Random.insideUnitCircle;
        // Adding the velocity once leads the target by one second. A player driving forward at 30
        // m/s is aimed at 30 + 20 = 50 metres ahead, before a spread of up to 50 metres along
        // world x and 10 along z.
        var aim = target.position + velocity + 20f * target.forward + new Vector3(50f * spread.X, 0f, 10f * spread.Y);
        // The ray starts 5 metres above the aim point and so finds ground down to 95 metres below
        // it; on a miss the aim point stays as computed.
        if (Physics.Raycast(aim + 5f * Vector3.UnitY, -Vector3.UnitY, out var hit, 100f, _groundMask))
            aim = hit.point;

        // A vulcan has its shells start at the tagged position nearest the player, other artillery
        // at its own transform; either way the point is raised 2 metres along the player's up
        // axis.
        var start = (component.artilleryType == EnemyArtilleryComponent.eTypeArtillery.vulcan
            ? GetProjectileStartPosition(player)
            : source.hasGameObj && source.gameObj.goTransform is { } own ? own.position : Vector3.Zero) + 2f * target.up;

        if (!string.IsNullOrEmpty(component.projectileType)
            && RocketPools.TrySpawn(component.projectileType, start, out var element))
        {
            var shell = _contexts.game.CreateEntity();
            var rocket = new RocketComponent
            {
                target = null, ignoreLayer = 1 << _enemyLayer, homing = 0f, speed = ShellSpeed,
                damage = component.damageRocket, splashDamage = 10f, generate = RocketLauncherSystem.ExplosionEffect,
            };
            rocket.ignoreEntities.Add(source);
            shell.AddRocket(rocket.target, rocket.ignoreLayer, rocket.homing, rocket.speed, rocket.damage,
                rocket.increaseSpeed, rocket.increaseHoming, rocket.splashDamage, rocket.generate, rocket.ignoreEntities);
            // False means the shell has not begun its fall; ArtilleryRocketSystem sets the flag
            // once the life time, started at 0 below, passes its threshold.
            shell.AddArtilleryRocket(aim, false);
            shell.AddDamageCaster(source);
            shell.AddLifeTime(0f, ShellLifetime);
            shell.AddRocketSplashArea(7.5f, 3.7f);
            element.Go.transform.rotation = QuaternionExt.LookRotation(Vector3.UnitY, Vector3.UnitZ);
            shell.AddGameObj(element.Go, element.Go.transform);
            EntityLinkRegistry.Link(element.Go, shell);
            // The ground marker is attached to the shell's entity, which ties it to that one
            // shell.
            if (Quillo.Features.Driving.PoolEffects.TrySpawn(ETypePoolElement.WarningRocket, aim, out var marker))
                shell.AddAttachedGo(new List<SceneObject> { marker.Go });
        }

        // This stands outside the spawn check, so a failed spawn costs one shell and not the rest
        // of the volley.
        if (charges >= 2)
            _contexts.game.CreateEntity().AddTimerThread(VolleyDelay,
                () => Shoot(component, source, player, charges - 1), false);
    }

    /// <summary>
    /// A linear search on squared distance; on a tie the earlier entry wins. An empty list logs an
    /// error and gives the world origin.
    /// </summary>
    public Vector3 GetProjectileStartPosition(GameEntity player)
    {
        if (_sources.Count == 0)
        {
            Debug.LogError("The starting positions of the sources are absent in this scene!");
            return Vector3.Zero;
        }
        var at = player.hasGameObj && player.gameObj.goTransform is { } t ? t.position : Vector3.Zero;
        var best = _sources[0];
        var bestSqr = (best - at).LengthSquared();
        for (var i = 1; i < _sources.Count; i++)
        {
            var sqr = (_sources[i] - at).LengthSquared();
            if (sqr < bestSqr)
            {
                best = _sources[i];
                bestSqr = sqr;
            }
        }
        return best;
    }
}
