/*
 * Clears the frozen flag of vehicles that trail the camera along the X axis by more than a set
 * distance.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Rules.Damage;

/// <summary>In death-match levels a frozen car left far behind the camera is let go.</summary>
public sealed class CheckFrozenSystem : IExecuteSystem
{
    public const float ReleaseDistance = 30f;

    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CheckFrozenSystem(Contexts contexts)
    {
        _cars = contexts.game.GetGroup(GameMatcher.Vehicle);
        _cameras = contexts.game.GetGroup(GameMatcher.Camera);
    }

    public void Execute()
    {
        var camera = _cameras.GetSingleEntity()?.camera.camera;
        if (camera == null)
            return;
        var x = camera.transform.position.X;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            // Only cars behind count, as one ahead gives a negative gap: with the camera at 100, a
            // car at 69 is released and one at 70 is not. The group asks only for Vehicle, hence
            // the check for a position.
            if (car.hasCarPosition && x - car.carPosition.position > ReleaseDistance)
                car.isFrozen = false;
        }
    }
}
