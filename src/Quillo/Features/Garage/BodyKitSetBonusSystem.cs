using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// At a race's start, adds each body-kit part's bonus to the car: the sum of the values its stored level has
/// reached, to the stat of its last reached level. A car being tried counts every part at level 1.
/// </summary>
public sealed class BodyKitSetBonusSystem : IInitializeSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public BodyKitSetBonusSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _contexts = contexts;
        _cars = contexts.game.GetGroup(GameMatcher.CarBodyKit);
    }

    public void Initialize()
    {
        var trying = BodyKitRules.TryingCar(_contexts);
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var idCar = car.carBodyKit.car;
            var stored = _game.Progress.IsOpen ? _game.Progress.CarsData.GetCar(idCar) : null;
            var kit = BodyKitRules.Kit(SCRCars.Of(_game)?.GetCar(idCar).Config, stored?.choosenBodyKit ?? 0);
            if (kit == null)
                continue;
            for (var e = 0; e < kit.objectItem.Count; e++)
            {
                var level = trying ? 1 : BodyKitRules.PartLevel(stored?.CurrentBodyKit, e);
                var part = kit.objectItem[e];
                car.AddUpgradeFromType(BodyKitRules.Stat(part, level), BodyKitRules.Bonus(part, level));
            }
        }
    }
}
