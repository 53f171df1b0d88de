using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Effects;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Game.Startup;

/// <summary>
/// Puts the game together, in order, before its first frame: the scenes, the object templates, the words and
/// pictures, every hook, the stored progress, and last the game controller with its lists. The desktop host calls it
/// once; so does a test that starts the game as a player does.
/// </summary>
public static class GameStartup
{
    /// <param name="restDuringSplash">
    /// Leaves what the splash does not use (the object templates, the drawn pictures of the data's picture keys) for
    /// <see cref="StartupRest"/>: the splash does it while its logo stands. For a start that opens the splash next.
    /// </param>
    public static GameController Start(GameEngine engine, GameServices services, bool restDuringSplash = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(services);
        engine.MakeCurrent();
        // The scene's colour filter (the looks' tints) goes over each camera's picture through the filter pass.
        if (engine.GetModule<Quillo.Engine.Rendering.RenderModule>() is { } render)
            Quillo.Shared.Core.Rendering.FilterFeature.Install(render);
        if (GameController.IsStarted)
            return GameController.Instance;

        GameSceneList.RegisterAll();
        var game = QuilloGame.Of(engine);
        // The object templates and the pictures the data names are for the scenes after the splash: from the splash
        // they are made while its logo stands (reading the cars' tables, then every table, is most of the start-up).
        var rest = StartupRest.Of(game);
        void NowOrDuringSplash(Action step)
        {
            if (restDuringSplash)
                rest.Add(step);
            else
                step();
        }
        NowOrDuringSplash(() => RegisterTemplates(game));

        GameTexts.Open();
        NowOrDuringSplash(() =>
        {
            // The stills of the cars' ultimates and the maps' previews of the levels are painted as such; then drawn
            // pictures stand behind every other picture key the data names that has no art of its own.
            Quillo.Features.Combat.Ultimates.UltimateStills.Register(game);
            Quillo.Features.Levels.TrackPreviews.Register(game);
            Quillo.Shared.Config.ConfigPictures.Register(game);
        });
        // The sound effects the first race plays, synthesised on a spare thread while the splash shows.
        if (restDuringSplash)
            rest.Add(() => _ = Quillo.Shared.Platform.SoundBank.PrepareEffectsAhead());
        Quillo.Features.Levels.LevelBuilder.RegisterMinimapMaterial(game);
        AddGalleryPages();

        GameHooks.Install(game, services);
        // The analytics log lives in this engine's data folder; a later engine writes to its own.
        engine.ShuttingDown += () =>
        {
            if (AnalyticsManager.LogFile == services.AnalyticsLog)
                AnalyticsManager.LogFile = null;
        };
        PlatformStartup.Install(engine);

        // The stored progress opens before any list runs: the Global list reads it from its first frame.
        var clock = new ProgressClock(() => engine.Clock.UtcNow);
        // Writing the progress takes a long frame and much garbage: not in a race's countdown or while it is driven.
        ProgressLifecycle.Attach(engine, services.ProgressDefaults, services.ProgressServices(clock)).SceneStartSaveWaits =
            GameController.RaceIsBeingDriven;

        var controller = GameController.StartGame();
        // The network service and the server date, up from the first frame; with no host configured nothing is
        // contacted and the date is the device's.
        Quillo.Shared.Core.Network.NetworkManager.Instance.EmptyInit();
        return controller;
    }

    /// <summary>The object templates races, arenas and screens instantiate, each registrar once.</summary>
    private static void RegisterTemplates(QuilloGame game)
    {
        Quillo.Features.Driving.CarTemplates.Register(game);
        Quillo.Features.Driving.ObstacleCarTemplates.Register();
        Quillo.Features.Rivals.EnemyCarTemplates.Register();
        Quillo.Features.Combat.RocketTemplates.Register();
        Quillo.Features.Combat.UltimateEffectTemplates.Register();
        Quillo.Features.Combat.FireWeaponTemplates.Register();
        Quillo.Features.Effects.PoolEffectTemplates.Register();
        Quillo.Features.Effects.MinimapMarkerTemplates.Register();
        Quillo.Features.Effects.StatusEffectTemplates.Register();
        Quillo.Features.Driving.NitroWheelTemplates.Register();
        // The pick-ups and shield bubbles of races and arenas; the thrown ball, spike and burning puddle of hazards.
        Quillo.Shared.Rules.Boosters.BoosterTemplates.Register();
        Quillo.Features.Hazards.HazardTemplates.Register();
        Quillo.Features.Effects.WeatherTemplates.Register();
        // The VIP purchase window and its unlock effect, made on demand.
        Quillo.Features.Vip.VipWindowsBuilder.Register();
        // Season races' rival cars, finish table and markers; the season-event result; the season notices.
        Quillo.Features.Seasons.SeasonTemplates.Register(game);
        // The settings windows (menu and race) and the windows they open; the full-screen looks.
        Quillo.Features.Settings.SettingsWindowBuilder.Register();
        Quillo.Features.Effects.PostEffectTemplates.Register();
        // The pad-button icons of the key tips beside buttons.
        Quillo.Features.Settings.KeyIconTemplates.Register();
    }

    /// <summary>Pages of the development scene "UiGallery" with sample data.</summary>
    private static void AddGalleryPages()
    {
        LoadingScreen.AddGalleryPage();
        Quillo.Shared.Core.Addressables.AddressableTestLoad.AddGalleryPage();
        Quillo.Features.Menu.CrossmenuScene.AddGalleryPage();
    }
}
