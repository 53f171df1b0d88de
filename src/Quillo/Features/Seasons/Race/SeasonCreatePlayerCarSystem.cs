using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Rules.Generation;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens;
using Quillo.Features.Hud;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// The player's car of a season race: the chosen car as every race builds it, then made a season car: twice its
/// health, the season outline, the dissolve at its finish, its rockets coming back on the season timer, a tally of kills and deaths, the wreck
/// it leaves when destroyed, and the season HUD figures listening to it.
/// </summary>
public sealed class SeasonCreatePlayerCarSystem : CreatePlayerCarSystem
{
    public const float HealthFactor = 2f;

    public SeasonCreatePlayerCarSystem(Contexts contexts, QuilloGame game, EntitySaveLoader? saveLoader) : base(contexts, game, saveLoader)
    {
    }

    public override void Initialize()
    {
        base.Initialize();
        if (Car is not { } car || car.GetGameObject() is not { } root)
            return;
        var config = CarConfig(CarId);
        if (_game.Progress.IsOpen && config != null)
        {
            var who = _game.Progress.NotResetData.playerNameAndIcon;
            var level = _game.Progress.CarsData.GetCar(CarId).GetCurrentUpgradeLevel;
            car.ReplacePlayerData(who.Name, who.idIcon, level, config.car);
        }
        MakeSeasonCar(_game, car, root, config);
        car.hasImmunity = true;
        if (_game.Progress.IsOpen)
            car.hasPremiumBattlePass = _game.Progress.SeasonsData.HasSeasonBattlePass;
        WireSeasonHud(car);
    }

    /// <summary>What every season car gets, the player's and the rivals' alike.</summary>
    public static void MakeSeasonCar(QuilloGame game, GameEntity car, SceneObject root, Quillo.Shared.Config.SCRPlayerCarConfig? config)
    {
        SeasonOutline.Add(game, car, root);
        // A season car dissolves as it finishes.
        var dissolve = root.GetComponent<CarAllMeshRender>() ?? root.AddComponent<CarAllMeshRender>();
        dissolve.Initialization();
        car.AddFinishedListener(dissolve);
        var restore = config != null ? SCRSeasonRaceSettings.Of(game)?.GetCarSettings(config.car)?.rocketRestoreTime ?? 0f : 0f;
        if (restore <= 0f)
            Debug.LogError("Car with " + (config?.car.ToString() ?? "no configuration") + " has no season rocket restore time; its rockets come back every 5 s");
        car.ReplaceRocketTimerReset(0f, restore > 0f ? restore : 5f);
        car.ReplaceKillDeadCounter(0, 0);
        if (!car.hasDamageCaused)
            car.AddDamageCaused(0, 0f);
        var wreckAt = root.GetComponentInChildren<GenerateEventFromInstance>(true)?.transform ?? root.transform;
        if (config != null && !string.IsNullOrEmpty(config.scrap))
        {
            car.ReplaceCarScrap(config.scrap, wreckAt);
            SeasonDeathSystem.ReadyWrecks(game.Contexts, config.scrap!);
        }
        if (car.hasHealth)
            car.ReplaceHealth(car.health.maxValue * HealthFactor, car.health.maxValue * HealthFactor);
    }

    private static void WireSeasonHud(GameEntity car)
    {
        if (Engine.Engine.CurrentOrNull == null || EngineObject.FindObjectOfType<HUDPlayerStat>(includeInactive: true) is not { } stat)
            return;
        if (stat.ultimatePostEffectsController is { } screens && !car.hasHUDUltimatePostEffectsController)
            car.AddHUDUltimatePostEffectsController(screens);
        if (stat.seasonPlayerTotalDamage is { } damage)
            car.AddDamageCausedListener(damage);
        if (stat.seasonPlayerTimer is { } timer)
            car.AddFinishedListener(timer);
        if (stat.seasonCheckPointTimer is { } checkpoints)
            car.AddVehicleCheckPointListener(checkpoints);
    }
}
