using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// Idle rage: every car whose meter is not full and got no rage request this frame is sent a request of the frame's
/// decay. The decay rate is 0, so the meter holds; the request keeps the meter's listeners told every frame.
/// </summary>
public sealed class RageDecreaseSystem : IExecuteSystem
{
    private const float DecayPerSecond = 0f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _requests;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly HashSet<GameEntity> _requested = new();

    public RageDecreaseSystem(Contexts contexts)
    {
        _game = contexts.game;
        _cars = contexts.game.GetGroup(GameMatcher.Rage);
        _requests = contexts.game.GetGroup(GameMatcher.AddRage);
    }

    public void Execute()
    {
        _requested.Clear();
        foreach (var request in _requests.GetEntities(_buffer))
        {
            if (request.addRage.addTo is { } target)
                _requested.Add(target);
        }
        foreach (var car in _cars.GetEntities(_buffer))
        {
            if (car.rage.Value < 1f && !_requested.Contains(car))
                _game.CreateEntity().AddAddRage(Time.deltaTime * -DecayPerSecond, car);
        }
    }
}
