using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Game.Scenes;
using Quillo.Progress;
using Quillo.Features.Race.Finish;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Game.Startup;

/// <summary>
/// The services the game is put together from. <see cref="ForDesktop"/> gives the shipped game's; a test starts the
/// game with its own by changing single members (<c>GameServices.ForDesktop(engine) with { Plugins = … }</c>).
/// </summary>
public sealed record GameServices
{
    /// <summary>The platform's online services, adverts, notifications and attribution.</summary>
    public required IPlatformPlugins Plugins { get; init; }

    /// <summary>What start-up reads from and writes to the stored progress, the seasons and the telemetry.</summary>
    public required IStartupServices Startup { get; init; }

    /// <summary>The defaults of a new player's progress, taken from the configuration.</summary>
    public required IProgressDefaults ProgressDefaults { get; init; }

    /// <summary>The game around the stored progress (chests, analytics, the store), made on the progress clock.</summary>
    public required Func<ProgressClock, IProgressServices> ProgressServices { get; init; }

    public required IRaceAnalytics RaceAnalytics { get; init; }

    /// <summary>The behaviours on a car that status effects and upgrades reach.</summary>
    public required ICarControllers CarControllers { get; init; }

    public required ILoadingScreen LoadingScreen { get; init; }

    /// <summary>The file analytics events are appended to; none writes nothing.</summary>
    public string? AnalyticsLog { get; init; }

    /// <summary>The debug console and what its actions run, in builds that have one.</summary>
    public IDebugConsole? DebugConsole { get; init; }

    public ICheatRoutines? Cheats { get; init; }

    /// <summary>Where reminders go; none keeps the notifications manager's own default.</summary>
    public Func<Quillo.Shared.Platform.Notifications.INotificationPlatform>? Notifications { get; init; }

    /// <summary>Where a shared picture and its invitation go.</summary>
    public Func<Quillo.Shared.Platform.Share.ISharePlatform>? Share { get; init; }

    /// <summary>
    /// The day's date as the network manager has it: the time server's when one is configured, else (and when it
    /// cannot be reached) the device's UTC time; a custom date set from the debug console wins over both.
    /// </summary>
    private static void ServerDate(Action<DateTime> done) =>
        Quillo.Shared.Core.Network.NetworkManager.Instance.LoadTime(done, done);

    /// <summary>The shipped desktop game's services; saves, logs and local service files go to the engine's data folder.</summary>
    public static GameServices ForDesktop(GameEngine engine) => new()
    {
        Plugins = new NullPlatformPlugins(),
        Startup = new ProgressStartupServices(QuilloGame.Of(engine)),
        ProgressDefaults = new Quillo.Shared.Config.ConfigProgressDefaults(QuilloGame.Of(engine)),
        // Chests the progress grants are rolled and shown by the shop's chest screen.
        // Balances and experience reach the screens at once.
        ProgressServices = clock => new Quillo.Features.Menu.MenuProgressServices(QuilloGame.Of(engine),
            new Quillo.Features.Shop.ShopProgressServices(QuilloGame.Of(engine), new LocalProgressServices(clock, ServerDate))),
        RaceAnalytics = new Quillo.Shared.Platform.Store.LocalRaceAnalytics(),
        CarControllers = new CarControllers(),
        LoadingScreen = new LoadingScreen(),
        AnalyticsLog = Path.Combine(engine.DataPath, "analytics.jsonl"),
        // The testers' panel, dormant until its hidden tap target unlocks it.
        DebugConsole = new Vantrel.DebugModule.DebugConsole(),
        Cheats = new Vantrel.DebugModule.CheatRoutines(),
        // Reminders are written to a file in the data folder: the desktop has no notification service.
        Notifications = () => new Quillo.Shared.Platform.Notifications.LogNotificationPlatform(engine.DataPath),
        // A shared picture is kept in the data folder; nothing is sent anywhere.
        Share = () => new Quillo.Shared.Platform.Share.PictureFolderSharePlatform(engine.DataPath, null),
    };
}
