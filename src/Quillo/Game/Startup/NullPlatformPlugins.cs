using Quillo.Shared.Core;
namespace Quillo.Game.Startup;

/// <summary>No platform services: the online layer is ready at once and every start does nothing.</summary>
[StandIn]
public sealed class NullPlatformPlugins : IPlatformPlugins
{
    public OnlineServicesState OnlineState => OnlineServicesState.Initialized;
    public void StartOnlineServices() { }

    // The exit-game holder and the reminders' manager with its file, made before the first frame; the steps below
    // only start them, at their times.
    public void PrepareAhead()
    {
        _ = Quillo.Shared.Platform.Exit.ExitGameWrapper.Instance;
        Quillo.Shared.Platform.Notifications.NotificationsManager.Instance.PrepareAhead();
    }

    public void InitPurchases() { }
    public void InitInGameAdverts() { }
    public void InitExitGame() => Quillo.Shared.Platform.Exit.ExitGameWrapper.Instance.Init();
    public void InitAdverts() { }
    // Reminders are written to a file in the data folder while the window is away.
    public void InitNotifications() => Quillo.Shared.Platform.Notifications.NotificationsManager.Instance.Init();
    public void InitPlatformServices() { }
    public void InitCrashAndAnalytics() { }
    public void InitAttribution() { }
}
