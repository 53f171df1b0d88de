/*
 * Reacts to non-player vehicles dying and, while the first game task is the rocket tutorial, adds
 * the launcher blueprint's components to one living lesson car. The trigger collects deaths,
 * Filter checks the task, and Execute takes the first car of the unarmed group. Several deaths
 * handled in one batch still arm a single car.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>
/// In the rocket lesson every enemy the player destroys arms the next unarmed lesson car with the lesson's
/// launcher, so the fire comes one car at a time.
/// </summary>
public sealed class TutorialRocketCarActivatorSystem : ReactiveSystem<GameEntity>
{
    public const string LauncherBlueprint = "Blueprints/Enemy/AI_Tutorial_Rocket_Launcher";

    private readonly Contexts _contexts;
    private readonly EntitySaveLoader? _saveLoader;
    private readonly IGroup<GameEntity> _unarmed;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public TutorialRocketCarActivatorSystem(Contexts contexts, EntitySaveLoader? saveLoader) : base(contexts.game)
    {
        _contexts = contexts;
        _saveLoader = saveLoader;
        // Excluding both launcher components keeps a car that already has either from being picked
        // again, and excluding Dead keeps out the wreck that set this off.
        _unarmed = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.TutorialRocketCar)
            .NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.RocketLauncher, GameMatcher.AIRocketLauncher));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity)
    {
        var game = _contexts.game;
        // Only the task at index 0 counts; a missing or empty task list lets nothing through.
        return game.hasGameTask && game.gameTask.AllGameTask is { Count: > 0 } tasks && tasks[0] == ETypeTask.RocketTutorial;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        // Looking for a car first means the blueprint is neither loaded nor reported missing when
        // nobody is left to arm.
        var cars = _unarmed.GetEntities(_buffer);
        if (cars.Count == 0)
            return;
        var text = Resources.LoadText(LauncherBlueprint)?.text;
        if (text == null)
        {
            Debug.LogError("Blueprint \"" + LauncherBlueprint + "\" of the rocket lesson is missing");
            return;
        }
        (_saveLoader ?? EntitySaveLoader.Instance).AddComponentsFromJson(cars[0], text);
    }
}
