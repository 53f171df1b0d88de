/*
 * Marks newly added tutorial enemies according to the first task of the race, which stands for the
 * lesson. Other tasks in the list are not looked at, and a lesson other than rocket or nitro
 * leaves the cars unmarked.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>Gives the enemies of a tutorial race the part the level's lesson needs them to play.</summary>
public sealed class TutorialCreateEnemySystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly SCRLevelConfig? _levelConfig;

    public TutorialCreateEnemySystem(Contexts contexts, SCRLevelConfig? levelConfig) : base(contexts.game)
    {
        _game = contexts.game;
        _levelConfig = levelConfig;
    }

    public SCRLevelConfig? LevelConfig => _levelConfig;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.TutorialEnemies).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The tasks must be in place when the cars are handled; without them the batch is left
        // unmarked.
        if (!_game.hasTaskValues || _game.taskValues.tasksValues is not { Count: > 0 } tasks)
            return;
        var lesson = tasks[0].task;
        foreach (var car in entities)
        {
            if (lesson == ETypeTask.RocketTutorial)
            {
                // In the rocket lesson a car is marked just when its own game object carries
                // TutorialRocketEnemyCar, whereas the nitro lesson marks each car of the batch.
                if (car.hasGameObj && car.gameObj.go?.GetComponent<TutorialRocketEnemyCar>() != null)
                    car.isTutorialRocketCar = true;
            }
            else if (lesson == ETypeTask.NitroTutorial)
            {
                car.isTutorialNitroEnemies = true;
            }
        }
    }
}
