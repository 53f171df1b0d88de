using Quillo.Ecs;

namespace Quillo.Features.Hud;

/// <summary>Raises the HUD's wrong-way flag once the player has driven against the track for a second.</summary>
public sealed class HUDWrongWayTimerSystem : ReactiveSystem<GameEntity>
{
    public const float ShowAfterSeconds = 1f;

    private readonly UiContext _ui;

    public HUDWrongWayTimerSystem(Contexts contexts) : base(contexts.game) => _ui = contexts.ui;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TimeWrongWay);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
            if (car.hasTimeWrongWay)
                _ui.isHUDWrongWay = car.timeWrongWay.time >= ShowAfterSeconds;
    }
}
