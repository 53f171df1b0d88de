/*
 * Each frame this predicts where the player's car will be shortly, counts down the wait of each
 * rammer whose state is not 1, and gives a rammer in state 1 a sideways move when that predicted
 * point lies close beside it. Nothing here ends state 1; RamsterCollisionSystem sets it back to 0
 * after a hit. Waits stand still while the player has no car or is off the ground, because the
 * method returns before reaching the rammers.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Rivals;
using Quillo.Shared;

namespace Quillo.Features.Arena;

/// <summary>
/// A race rammer waits out its time, then swerves sideways into the player whenever the player drives close
/// beside it; a contact with the player sends it back to waiting.
/// </summary>
public sealed class RaceRamsterSystem : IExecuteSystem
{
    public const float MINDIST = 20f;
    public const float SQRDIST = MINDIST * MINDIST;
    public const float MINDOT = 0.8f;
    public const float TIME = 2f;
    private const float ShortestWait = 0.5f;
    private const float LookAhead = 0.2f;

    private readonly IGroup<GameEntity> _ramsters;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RaceRamsterSystem(Contexts contexts)
    {
        _ramsters = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarRamster).NoneOf(GameMatcher.Disabled));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player == null || !player.hasVehicle || player.vehicle.controller is not { } car)
            return;
        if (!car.Grounded)
            return;
        var velocity = car.Rigid?.velocity ?? Vector3.Zero;
        var ahead = car.transform.position + velocity * LookAhead;
        var dt = Time.deltaTime;
        foreach (var ramster in _ramsters.GetEntities(_buffer))
        {
            var state = ramster.carRamster;
            if (state.state != 1)
            {
                state.time -= dt;
                if (state.time > 0f)
                    continue;
                state.state = 1;
                // Drawn now but spent later: state 1 never reduces it, so it becomes the wait
                // after the next hit.
                state.time = TryYourLuck.Range(ShortestWait, TIME);
            }
            if (!ramster.hasGameObj || ramster.gameObj.goTransform is not { } body)
                continue;
            var d = ahead - body.position;
            var length = d.Length();
            // A near-zero distance gives a zero direction, so k is 0 and no swerve follows.
            var n = length > 1e-5f ? d / length : Vector3.Zero;
            var k = Vector3.Dot(n, body.right);
            // With right along +X and d = (16, 0, 5), the squared length 281 is under 400 and k is
            // about 0.95, so the side is 1; a player mostly in front or behind stays under 0.8.
            if (d.LengthSquared() < SQRDIST && MathF.Abs(k) > MINDOT)
                ramster.ReplaceMovingSide(k >= 0f ? 1f : -1f);
        }
    }
}
