using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared.Platform;

namespace Quillo.Features.Driving;

/// <summary>
/// An up-shift flashes the car's gear object for 0.3 s, with the gear sound for the player's own car (a rival's
/// shift would sound from nowhere: the sound has no place); down-shifts show nothing.
/// </summary>
public sealed class GearParticleSystem : IExecuteSystem
{
    private const float FlashSeconds = 0.3f;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly ISoundActions? _sounds;

    public GearParticleSystem(Contexts contexts, ISoundActions? sounds = null)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GearObj));
        _sounds = sounds;
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            if (controller == null) continue;
            var gear = controller.CurrentGear;
            var flash = car.gearObj;
            if (flash.gear < gear)
            {
                flash.component?.SetActive(true);
                flash.time = 0f;
                if (car.isPlayer)
                    _sounds?.Play(Audio.Action.Riffle, false);
            }
            else if (flash.component is { activeSelf: true } && flash.time > FlashSeconds)
            {
                flash.component.SetActive(false);
            }
            flash.time += dt;
            flash.gear = gear;
        }
    }
}
