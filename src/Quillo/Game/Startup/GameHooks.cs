using Quillo.Shared.Core;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Features;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Network;
using Quillo.Shared.Core.Pools;
using Quillo.Features.Rivals;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Effects;
using Quillo.Features.Race.Finish;
using EngineResources = Quillo.Engine.Resources;

namespace Quillo.Game.Startup;

/// <summary>
/// Every static hook through which the game's pieces reach each other, in one place. <see cref="Install"/> plugs
/// each one in at start-up; a hook that keeps a stand-in in the desktop game is declared below with the reason.
/// What belongs to one scene (the race screens' wiring, a race's gate for pooled spawns) is no hook: the scene
/// keeps it (see <see cref="Quillo.Engine.Scenes.Scene.Set{T}"/>) and it goes with the scene. A start-up test refuses any other hook left at null or at a
/// value marked <see cref="StandInAttribute"/>, and any public static hook that is not named here.
/// </summary>
public static class GameHooks
{
    /// <summary>Hooks that keep their stand-in in the desktop game, and why.</summary>
    public static IReadOnlyDictionary<string, string> DesktopStandIns { get; } = new Dictionary<string, string>
    {
        ["GameController.Plugins"] =
            "the desktop has no online platform, advert network, attribution or crash service to start; " +
            "the store, adverts and analytics are local and need no start",
        ["ScreenSafeArea.Device"] =
            "a desktop window has no cut-outs or rounded corners: the safe area is the whole window",
    };

    /// <summary>
    /// Plugs every hook of <paramref name="game"/> in from <paramref name="services"/>; runs once at start-up, before
    /// the first frame. A hook that reads progress or tables reads <paramref name="game"/>'s.
    /// </summary>
    public static void Install(QuilloGame game, GameServices services)
    {
        // Stored progress as the configuration tables see it (null falls back to the open stored progress).
        ConfigProgress.Cars = null;
        SCRPlayerIconsConfig.Season = null;
        SCRStartBoostersConfig.Player = null;
        // Season car offers follow the season as the seasons manager computes it (not up to date until one runs).
        SCRUpgradePriceConfig.OpenBattlePassPrice.Season = new Quillo.Features.Seasons.Calendar.SeasonsState(game);
        Helper.VipActive = () => game.Progress.IsOpen && game.Progress.ProgressData.Vip.IsActive;
        Helper.SeasonUpdateAvailable = static () => Managers.SeasonsManager.IsUpdateAvailable;
        PoolPreloader.ChosenCar = () => ChosenCar(game);
        Quillo.Game.Scenes.SceneLoadSystem.RaceDataProblems = Quillo.Features.Levels.RaceDataCheck.ProblemsFor;

        // Data files and templates.
        NickNamesController.TextSource = ResourceText;
        WordFilterController.TextSource = ResourceText;
        // A word list read through an earlier source is read again through this one.
        WordFilterController.Reset();
        SCRPoolDataBaseConfig.LoadAsset = ConfigKeyedAssets.LoadTemplate;
        SCRPatternIconsConfig.PackedPatternExists = Quillo.Engine.TemplateRegistry.Contains;
        Pool.References = id => Pool.FromDatabase(game, id);
        AddressableController.DeviceMemoryMegabytes = DeviceMemoryMegabytes;
        Quillo.Shared.Player.LevelSetTypeSystem.DailyTournamentBlueprint = Quillo.Features.Tournaments.DailyTournamentLevels.Blueprint;

        // What the race features play, spawn and switch.
        FeatureServices.SoundActions = new Quillo.Features.Driving.SoundActions();
        FeatureServices.AdditionalSounds = Quillo.Features.Driving.SceneAdditionalSounds.Instance;
        FeatureServices.SceneGeneration = Quillo.Shared.Rules.Generation.SceneGeneration.Instance;
        // The race camera's timed looks (speed blur, an ultimate's look) on the screen effects.
        FeatureServices.CameraRenderers = new Quillo.Features.Effects.CameraLookSwitch();
        // The jets at the player's rear wheels while nitro burns, by the wheels' nitro table of the car.
        Quillo.Features.Driving.WheelNitroParticlesManager.EmitterTemplates = car => SCRWheelsNitroConfig.Of(game)?.GetObject(car)?.Template;
        EntityExtensions.Controllers = services.CarControllers;
        // A car marked by the slow-all ultimate wears its slow-motion look while the mark lasts.
        SlowmoTargetEffectSystem.PostEffects = Quillo.Features.Combat.Ultimates.UltimatePostEffectsController.Switch;
        // Objects a loader places by level-of-detail quality come from the presets configuration.
        ObjectsLoader.PresetPrefab = (group, quality) => ObjectsLoader.PresetFromConfig(game, group, quality);

        // Reports: analytics go to the local log in the data folder.
        AnalyticsManager.LogFile = services.AnalyticsLog;
        RaceAnalytics.Current = services.RaceAnalytics;

        // Start-up's own services, the loading screen and the network.
        GameController.Plugins = services.Plugins;
        GameController.Services = services.Startup;
        GameController.DebugConsole = services.DebugConsole;
        GameController.Cheats = services.Cheats;
        PreloaderGUI.Screen = services.LoadingScreen;
        if (services.Notifications is { } notifications)
            Quillo.Shared.Platform.Notifications.NotificationsManager.CreatePlatform = notifications;
        Quillo.Shared.Platform.Share.ShareService.Platform = services.Share?.Invoke() ?? new Quillo.Shared.Platform.Share.PictureFolderSharePlatform(null, null);
        NetworkManager.HttpGet = NetworkManager.DefaultGet;
        Helper.OpenVipPurchase = static () => Quillo.Features.Vip.GUIVipPurchaseWindow.LoadWindow(null);
    }

    private static string? ResourceText(string path) => EngineResources.LoadText(path)?.text;

    // A test drive's car is the one raced, whatever car the player has chosen.
    private static int? ChosenCar(QuilloGame game)
    {
        var global = game.Contexts.global;
        if (global.hasPlayerTryCar)
            return global.playerTryCar.idSelectedCar;
        return game.Progress.IsOpen ? game.Progress.ProgressData.chosenCar : null;
    }

    private static long DeviceMemoryMegabytes() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
}
