using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;
using Quillo.Features.Rivals;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Brings a season rival that has fallen far behind the player back into the race: it is put down, standing still,
/// a few waypoints behind the player and up to 50 m off the road's line either way, facing along it. Season races
/// leave it out of their lists; it runs only where a list adds it.
/// </summary>
public sealed class SeasonAiTeleportingSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly IGroup<GameEntity> _enemyGroup;
    private readonly IGroup<GameEntity> _finishGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private WaypointCircuit? _circuit;
    private float _teleportingDistance;
    private int _numberOfWaypoints;

    /// <summary>Source of the landing offsets; the shared one unless a test or a seeded run gives its own.</summary>
    public SeededRandom random = SeededRandom.Shared;

    public SeasonAiTeleportingSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _contexts = contexts;
        _playerGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        _enemyGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.DistanceToPlayer)
            .NoneOf(GameMatcher.Player, GameMatcher.Disabled, GameMatcher.Dead));
        _finishGroup = contexts.game.GetGroup(GameMatcher.Finish);
    }

    public void Initialize()
    {
        _circuit = _contexts.backEnd.hasTrack ? _contexts.backEnd.track.track : null;
        var ai = SCRSeasonAiSettings.AiSettingsOf(_game);
        _teleportingDistance = -ai.teleportingDistance;
        _numberOfWaypoints = ai.numberOfWaypoints;
    }

    public void Execute()
    {
        var count = _circuit?.Waypoints.Length ?? 0;
        if (count == 0 || _playerGroup.count == 0 || _enemyGroup.count == 0 || _finishGroup.count == 0)
            return;
        var player = _playerGroup.GetSingleEntity();
        if (player is not { hasGameObj: true } || player.gameObj.goTransform is not { } playerTransform)
            return;
        foreach (var enemy in _enemyGroup.GetEntities(_buffer))
        {
            if (enemy.distanceToPlayer.distance >= _teleportingDistance)
                continue;
            TeleportEnemyToPlayer(playerTransform.position, enemy, count);
        }
    }

    private void TeleportEnemyToPlayer(Vector3 player, GameEntity enemy, int count)
    {
        var circuit = _circuit!;
        if (enemy.vehicle.controller is not { } controller)
            return;
        var i = AITeleportingSystem.NearestWaypoint(circuit, player);
        if (circuit.GetRoutedDistance(player) < circuit.GetRoutedDistance(GetWaypoint(i)))
            i--;
        i -= _numberOfWaypoints;
        var w = GetWaypoint(Wrap(i, count));
        var next = GetWaypoint(Wrap(i + 1, count));
        var along = next - w;
        var direction = along.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(along);
        var r1 = random.Range(-50f, 50f);
        var r2 = random.Range(-50f, 50f);
        GroundPlacement.SetOnGround(controller.gameObject, new Vector3(w.X + r1, 2f * w.Y, w.Z + r2), direction);
        if (controller.Rigid != null)
            controller.Rigid.velocity = Vector3.Zero;
    }

    private Vector3 GetWaypoint(int index) =>
        _circuit!.Waypoints[index]?.position ?? _circuit.points[Math.Min(index, _circuit.points.Length - 1)];

    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
