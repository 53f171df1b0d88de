using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Buys a body or wheel colour for a car with coins: the price is taken once, the colour is stored and opened for
/// the car, the daily paint task counts it and the progress is saved. The first body paint of the game is free. A
/// colour the coins do not cover stops that request and the rest of its batch.
/// </summary>
public sealed class ColorBuySystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _requests;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ColorBuySystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
        _requests = contexts.game.GetGroup(GameMatcher.CarBuyColor);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CarBuyColor.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_game.Progress.IsOpen)
            return;
        var config = SCRGameConfig.Of(_game) ?? new SCRGameConfig();
        var shop = _game.Progress.ShopData;
        var tutorial = _game.Progress.ProgressData.raceTutorial;
        var bought = false;
        foreach (var entity in entities)
        {
            if (!entity.hasCarBuyColor)
                continue;
            var request = entity.carBuyColor;
            var car = _game.Progress.CarsData.GetCar(request.idCar);
            if (request.bodycolor)
            {
                if (shop.Money < config.pricePaintBody && tutorial.freePaintCar)
                    break;
                if (tutorial.freePaintCar)
                    shop.AddMoney(-config.pricePaintBody, string.Empty);
                tutorial.freePaintCar = true;
                _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.paintBody, 1);
                car.colorBody = request.idColor;
                car.GetCarColorBody(request.idColor).isOpen = true;
                AnalyticsManager.LogEvent("Garage", "Car Colored", "Body");
            }
            else
            {
                if (shop.Money < config.pricePaintWheel)
                    break;
                shop.AddMoney(-config.pricePaintWheel, string.Empty);
                _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.paintWheel, 1);
                AnalyticsManager.LogEvent("Garage", "Car Colored", "Wheels");
                car.colorWheels = request.idColor;
                car.GetCarColorWheel(request.idColor).isOpen = true;
            }
            _game.Progress.Save();
            FirebaseWrapper.LogEvent("Paint_buy");
            bought = true;
        }
        if (!bought)
            return;
        _contexts.sound.CreateEntity().AddAudioManager(Audio.Action.CarPaint, AudioManagerComponent.ETypePlaySound.Play, false, false);
        _contexts.ui.CreateEntity().isPlayerBuyCarColor = true;
    }

    // A request is handled once, bought or not.
    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer))
            request.Destroy();
    }
}
