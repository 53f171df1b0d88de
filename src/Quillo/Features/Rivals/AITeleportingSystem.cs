using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Features.Rivals;

/// <summary>
/// Brings an enemy that has fallen far behind the player back into the race: it is put down a few waypoints
/// behind the player, off to a random side of the road's line and facing along it.
/// </summary>
public sealed class AITeleportingSystem : IInitializeSystem, IExecuteSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _enemies;
    private readonly IGroup<GameEntity> _finish;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private WaypointCircuit? _circuit;
    private float _threshold;
    private int _stepBack;
    private int _count;

    /// <summary>Source of the landing offsets; the shared one unless a test or a seeded run gives its own.</summary>
    public SeededRandom random = SeededRandom.Shared;

    public AITeleportingSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.DistanceToPlayer)
            .NoneOf(GameMatcher.Player, GameMatcher.Disabled, GameMatcher.Dead));
        _finish = contexts.game.GetGroup(GameMatcher.Finish);
    }

    public void Initialize()
    {
        _circuit = _contexts.backEnd.hasTrack ? _contexts.backEnd.track.track : null;
        var settings = SCRAISettingsConfig.Of(_game);
        _threshold = -(settings?.teleportingDistance ?? 0f);
        _stepBack = settings?.numberOfWaypoints ?? 0;
        _count = _circuit?.Waypoints.Length ?? 0;
    }

    public void Execute()
    {
        if (_circuit == null || _count == 0 || _players.count == 0 || _enemies.count == 0 || _finish.count == 0)
            return;
        var player = _players.GetSingleEntity();
        if (player == null || !player.hasGameObj || player.gameObj.goTransform == null)
            return;
        foreach (var enemy in _enemies.GetEntities(_buffer))
        {
            if (enemy.distanceToPlayer.distance < _threshold)
                Teleport(enemy, player.gameObj.goTransform.position);
        }
    }

    private void Teleport(GameEntity enemy, Vector3 playerPosition)
    {
        var circuit = _circuit!;
        var controller = enemy.vehicle.controller;
        if (controller == null)
            return;
        var nearest = NearestWaypoint(circuit, playerPosition);
        if (circuit.GetRoutedDistance(Point(circuit, nearest)) > circuit.GetRoutedDistance(playerPosition))
            nearest = Wrap(nearest - 1, _count);
        var k = Wrap(nearest - _stepBack, _count);
        var landing = Point(circuit, k);
        if (!IsAhead(circuit.GetRoutedDistance(landing), circuit.GetRoutedDistance(controller.transform.position),
                circuit.FullDistance))
            return;

        var f = (Point(circuit, Wrap(k + 1, _count)) - landing).Normalized();
        var flat = new Vector3(f.X, 0f, f.Z);
        var offset = Vector3.Transform(flat, QuaternionExt.AngleAxis(random.Range(-75f, 75f), Vector3.UnitY)) *
                     random.Range(0f, 25f);
        GroundPlacement.SetOnGround(controller.gameObject, landing + offset, flat);
        if (controller.CurrentSpeed > AiSpeeds.Of(50f) && controller.Rigid != null)
            controller.Rigid.velocity *= 0.7f;

        if (enemy.hasWaypointTracker && enemy.waypointTracker.tracker is { } tracker)
        {
            tracker.SetTargetMove();
            if (enemy.hasCarPosition)
                enemy.ChangeWayPointTracker(tracker.progressDistance, circuit.FullDistance);
        }
        if (_contexts.backEnd.hasWaypointsController && _contexts.backEnd.waypointsController.Controller is { } graph)
            RoadAhead.AimOffBranch(enemy, graph, circuit.GetRoutedDistance(controller.transform.position), circuit.FullDistance);
    }

    /// <summary>
    /// Whether the landing point lies ahead of the car along the lap. Distances within a lap restart at the line,
    /// so they are compared as the shorter way round: a car just short of the line with the landing point just past
    /// it is behind it, not a lap ahead.
    /// </summary>
    public static bool IsAhead(float landing, float car, float lapLength)
    {
        var gap = landing - car;
        if (lapLength > 0f)
        {
            var half = lapLength * 0.5f;
            gap = ((gap + half) % lapLength + lapLength) % lapLength - half;
        }
        return gap > 0f;
    }

    /// <summary>The index of the circuit point nearest to <paramref name="position"/>, the first of equals.</summary>
    public static int NearestWaypoint(WaypointCircuit circuit, Vector3 position)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < circuit.Waypoints.Length; i++)
        {
            var d = (Point(circuit, i) - position).LengthSquared();
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    private static Vector3 Point(WaypointCircuit circuit, int index) =>
        circuit.Waypoints[index]?.position ?? circuit.points[Math.Min(index, circuit.points.Length - 1)];

    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
