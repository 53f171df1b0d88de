/*
 * Runs a timer on every bombardier and, each time it reaches the cycle length, spawns the
 * configured object from a pool beside the car. EnemyThrow then gives the object its velocity, and
 * Execute writes the damage and the caster into its components. The component lists are scratch
 * space reused from throw to throw, so nothing should hold on to them.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>
/// A bombardier car throws its object (a mine, say) out to the side at a fixed rhythm, tossed towards the back
/// of the field whichever side of it the player is on, and harder the faster the car slides sideways.
/// </summary>
public sealed class EnemyBombardierSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _bombardiers;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<IDamage> _damages = new();
    private readonly List<ICaster> _casters = new();

    public EnemyBombardierSystem(Contexts contexts)
    {
        _bombardiers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyBombardierPattern, GameMatcher.Vehicle)
            .NoneOf(GameMatcher.Disabled));
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Disabled));
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var bombardier in _bombardiers.GetEntities(_buffer))
        {
            var pattern = bombardier.enemyBombardierPattern;
            pattern.currentTime += dt;
            if (pattern.currentTime < pattern.cycleTime)
                continue;
            // The timer is reset before the checks below, so a throw that cannot be made waits a
            // whole cycle instead of being retried every frame.
            pattern.currentTime = 0f;
            var controller = bombardier.vehicle.controller;
            if (controller == null || string.IsNullOrEmpty(pattern.throwObj))
                continue;
            // The offset is in the car's frame and turns with it.
            var at = controller.transform.position + Vector3.Transform(pattern.offset, controller.transform.rotation);
            if (!RocketPools.TrySpawn(pattern.throwObj, at, out var element))
                continue;
            EnemyThrow(bombardier, element.Go);

            element.Go.GetComponents(_damages);
            element.Go.GetComponents(_casters);
            if (_damages.Count == 0)
                Debug.LogError("Object " + pattern.throwObj + " has no damage component");
            // Damage and caster are set even when EnemyThrow returned early, so an object that was
            // merely dropped still carries them.
            foreach (var damage in _damages)
                damage.Damage = pattern.damage;
            foreach (var caster in _casters)
                caster.Caster = bombardier;
        }
    }

    /// <summary>
    /// Needs a bombardier whose vehicle has a controller, which Execute checks first. Without a
    /// thrower component or a player the object keeps the velocity it was spawned with.
    /// </summary>
    public void EnemyThrow(GameEntity bombardier, SceneObject element)
    {
        var player = _players.GetSingleEntity();
        if (!bombardier.hasEnemyThrower || player == null)
            return;
        element.GetComponents(_bodies);
        if (_bodies.Count == 0)
        {
            Debug.LogError("Object " + element.name + " has no rigidbody");
            return;
        }
        // A positive angle tips the car's up axis towards negative world x and a negative one
        // towards positive x: for an upright car, 30 degrees gives about (-0.5, 0.87, 0). The sign
        // flips when the player's car position is the greater of the two.
        var angle = bombardier.enemyThrower.angle;
        if (player.hasCarPosition && bombardier.hasCarPosition && player.carPosition.position > bombardier.carPosition.position)
            angle = -angle;
        var own = bombardier.vehicle.controller!.transform;
        var d = Vector3.Transform(own.up, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f));
        var body = bombardier.vehicle.controller.Rigid;
        var l = body != null ? own.InverseTransformDirection(body.velocity) : Vector3.Zero;
        var k = Vector3.Dot(d, Vector3.Cross(Vector3.UnitY, l));
        // Only a positive k adds speed, so the throw is never weaker than the set power: with
        // power 8, k = 10 gives 20, and k = -10 gives 8.
        _bodies[0].velocity = d * (MathF.Max(k, 0f) * 1.2f + bombardier.enemyThrower.power);
    }
}
