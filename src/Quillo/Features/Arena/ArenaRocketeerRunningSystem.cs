using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>
/// A rocketeer whose launcher cools down runs 60 m out from the player at full throttle. The more it sits at the
/// player's side, the more its escape turns away from that side (up to 45 degrees), out of the player's path.
/// </summary>
public sealed class ArenaRocketeerRunningSystem : IExecuteSystem
{
    public const float EscapeDistance = 60f;
    public const float MaxTurn = 45f;

    private readonly IGroup<GameEntity> _rocketeers;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ArenaRocketeerRunningSystem(Contexts contexts)
    {
        _rocketeers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CalculateNavMesh, GameMatcher.ArenaRocketeer,
            GameMatcher.ArenaRunningState));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        var player = ArenaRocketeerAttackSystem.PlayerTransform(_players);
        if (player == null)
            return;
        var p = player.position;
        foreach (var rocketeer in _rocketeers.GetEntities(_buffer))
        {
            if (!ArenaRocketeerAttackSystem.AwayFromPlayer(rocketeer, p, out var d))
                continue;
            if (rocketeer.hasVehicle)
                rocketeer.vehicle.controller?.SetAcceleration(1f);
            var angle = MathF.Abs(Vector3.Dot(d, player.right)) * MaxTurn;
            var goal = p + Vector3.Transform(d, QuaternionExt.AngleAxis(angle, Vector3.UnitY)) * EscapeDistance;
            rocketeer.ReplaceCalculateNavMesh(rocketeer.calculateNavMesh.time, goal);
        }
    }
}
