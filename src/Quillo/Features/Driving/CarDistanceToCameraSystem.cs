using System.Numerics;
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// Publishes every other car's distance from the player and its place relative to the player (positive ahead),
/// for the enemy health bars.
/// </summary>
public sealed class CarDistanceToCameraSystem : IExecuteSystem
{
    // Made with the system, not in the race's first frame as a static one would be.
    private readonly Comparison<Entry> _aheadFirst = static (a, b) => (b.Distance * b.Sign).CompareTo(a.Distance * a.Sign);

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<Entry> _entries = new(EntityBuffers.Capacity);

    public CarDistanceToCameraSystem(Contexts contexts)
    {
        _game = contexts.game;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.TransformObj));
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.TransformObj)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player == null || _cars.count == 0 || _game.isFinishRace)
            return;
        var origin = player.transformObj.pos;
        var forward = player.transformObj.forward;
        _entries.Clear();
        _entries.Add(new Entry(player, 0f, 0f));
        foreach (var car in _cars.GetEntities(_buffer))
        {
            if (ReferenceEquals(car, player))
                continue;
            var offset = car.transformObj.pos - origin;
            // Ahead when the car lies within 90 degrees of the player's heading.
            var sign = Vector3.Dot(forward, offset) >= 0f ? 1f : -1f;
            _entries.Add(new Entry(car, offset.Length(), sign));
        }
        _entries.Sort(_aheadFirst);
        var k = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (ReferenceEquals(_entries[i].Car, player))
                k = i;
        }
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (!ReferenceEquals(entry.Car, player))
                entry.Car.ReplaceDistanceGamePlayCamera(entry.Distance, k - i);
        }
    }

    private readonly record struct Entry(GameEntity Car, float Distance, float Sign);
}
