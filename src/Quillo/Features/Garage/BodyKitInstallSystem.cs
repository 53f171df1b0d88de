using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Raises a paid body-kit part by one level (a never-bought part goes from its base level 1 to 2), counts it for
/// the achievements and the daily task, marks the car's kit for the reveal of new pieces, tells the ultimate
/// screens, reports it and saves.
/// </summary>
public sealed class BodyKitInstallSystem : ReactiveSystem<GarageEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;

    public BodyKitInstallSystem(Contexts contexts, QuilloGame game) : base(contexts.garage)
    {
        _contexts = contexts;
        _game = game;
    }

    protected override ICollector<GarageEntity> GetTrigger(IContext<GarageEntity> context) =>
        context.CreateCollector(GarageMatcher.BodyKitInstalled.Added());

    protected override bool Filter(GarageEntity entity) => true;

    protected override void Execute(List<GarageEntity> entities)
    {
        var garage = _contexts.garage;
        if (!garage.hasBodyKitInstalled || !_game.Progress.IsOpen)
            return;
        var installed = garage.bodyKitInstalled;
        var part = _game.Progress.CarsData.GetCar(installed.car).GetBodyKit(installed.bodyKit).GetObj(installed.partKit);
        if (part.level == 0)
            part.level = 1;
        part.level++;
        _contexts.sound.CreateEntity().AddAudioManager(Audio.Action.FinishUpgradeCar, AudioManagerComponent.ETypePlaySound.Play, false, false);
        _contexts.global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.UpgradeBodyKit, 1f);
        _game.Progress.RefreshData.dailyTask.AddTaskValue(SCRDailyTaskConfig.ETypeDayliTask.upgradeUltimate, 1);
        if (garage.GetEntityWithCarBodyKit(installed.car) is { } carKit)
            carKit.isCheckForKitInstallObj = true;
        garage.CreateEntity().isGUIPlayerUpdateUltimate = true;
        var name = BodyKitRules.CarName(installed.car);
        Debug.Log("car bodykit " + name);
        AnalyticsManager.LogEvent("Ultimate Upgrade", name, BodyKitRules.TwoDigits(part.level));
        FirebaseWrapper.LogEvent("ultimate_upgrade");
        _game.Progress.Save();
    }

    public void Cleanup()
    {
        if (_contexts.garage.hasBodyKitInstalled)
            _contexts.garage.RemoveBodyKitInstalled();
    }
}
