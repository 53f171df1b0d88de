using Quillo.Ecs;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// Each frame every free pick-up goes to the nearest car inside its radius (the first such car on a tie): the pick-up
/// is marked used and a taking event names it and the car. During the tutorial only the player takes pick-ups.
/// </summary>
public sealed class BoostersTakingSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _boosters;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _boosterBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _carBuffer = new(EntityBuffers.Capacity);

    public BoostersTakingSystem(Contexts contexts)
    {
        _game = contexts.game;
        _boosters = contexts.game.GetGroup(GameMatcher.BoosterObject);
        var cars = contexts.global.hasTutorial
            ? GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj, GameMatcher.Player)
            : GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj);
        _cars = contexts.game.GetGroup(cars.NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
    }

    public void Execute()
    {
        if (_boosters.count == 0 || _cars.count == 0)
            return;
        var cars = _cars.GetEntities(_carBuffer);
        foreach (var entity in _boosters.GetEntities(_boosterBuffer))
        {
            var booster = entity.boosterObject.Controller;
            // A pick-up taken out of the level (its holder switched off) is not there to be taken.
            if (booster == null || !Quillo.Engine.EngineObject.IsAlive(booster) || booster.Used || !booster.gameObject.activeInHierarchy)
                continue;
            var at = booster.transform.position;
            GameEntity? nearest = null;
            var best = float.MaxValue;
            foreach (var car in cars)
            {
                var body = car.gameObj.goTransform;
                if (body == null)
                    continue;
                var d = System.Numerics.Vector3.DistanceSquared(body.position, at);
                if (d < booster.SqrRadius && d < best)
                {
                    best = d;
                    nearest = car;
                }
            }
            if (nearest == null)
                continue;
            booster.Used = true;
            _game.CreateEntity().AddBooster(booster, nearest);
            booster.ResetPosition(_game);
        }
    }
}
