using Quillo.Ecs;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>A rival out of the race brakes to a stop over half a second, loses its drone and pumpkin, and is switched off a second later.</summary>
public sealed class SeasonAiPostFinishSystem : ReactiveSystem<GameEntity>, ITearDownSystem
{
    public const float DisableDelay = 1f;

    private readonly Contexts _context;
    private bool _cancelToken;

    public SeasonAiPostFinishSystem(Contexts contexts) : base(contexts.game) => _context = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Finished.Added());

    protected override bool Filter(GameEntity entity) => !entity.isPlayer;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            SeasonCars.HideDroneAndUfo(car);
            var finished = car;
            _context.game.CreateEntity().AddTimerThread(DisableDelay, () =>
            {
                if (finished.isEnabled)
                    finished.isDisabled = true;
            }, true);
            if (GameEngine.CurrentOrNull is { } engine)
                engine.StartCoroutine(SeasonCars.SlowDown(car, SeasonPlayerPostFinishSystem.SlowTime, () => _cancelToken));
        }
    }

    public void TearDown() => _cancelToken = true;
}
