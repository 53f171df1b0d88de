using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Shared.Player;

/// <summary>
/// Fires one rocket volley at the player's current target on a rocket press: takes a rocket, asks the car's
/// launcher for the volley and holds the target still while the rockets leave.
/// </summary>
public sealed class PlayerRocketSystem : ReactiveSystem<InputEntity>
{
    private readonly Contexts _contexts;
    private readonly ProgressCokies.GameProgress _progress;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PlayerRocketSystem(Contexts contexts, Quillo.Game.QuilloGame game) : base(contexts.input)
    {
        _contexts = contexts;
        _progress = game.Progress;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.RocketLauncher, GameMatcher.RocketsSkill)
            .NoneOf(GameMatcher.Dead));
        // The target lock's flag is read once here: its group is made with the race, not at the player's first shot.
        _ = contexts.game.isTargetLock;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.RocketInput.Added());

    protected override bool Filter(InputEntity entity) => true;

    // However many presses were collected, one volley per frame.
    protected override void Execute(List<InputEntity> entities)
    {
        if (_players.GetEntities(_buffer).Count == 0)
            return;
        var player = _buffer[0];
        var rockets = player.rocketsSkill;
        if (rockets.RocketsCount <= 0)
            return;

        _contexts.game.isTargetLock = true;
        player.ReplaceRocketsSkill(rockets.RocketsCount - 1, rockets.RocketsLimit);
        var launcher = player.rocketLauncher;
        player.ReplaceLaunchRocket(launcher.launches, 0f, launcher.delayLaunch, 0f, launcher.patternsRockets);
        player.isBallThrower = true;

        var global = _contexts.global;
        global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.UseRocket, 1f);
        PlayerTasks.Add(_progress, global, SCRDailyTaskConfig.ETypeDayliTask.shotRocket);
        PlayerTasks.Add(_progress, global, SCRDailyTaskConfig.ETypeDayliTask.shotRocket1);
        PlayerTasks.Add(_progress, global, SCRDailyTaskConfig.ETypeDayliTask.shotRocket2);
    }
}
