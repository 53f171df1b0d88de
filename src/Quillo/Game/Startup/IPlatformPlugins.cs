using Quillo.Shared.Core;
namespace Quillo.Game.Startup;

/// <summary>
/// The platform services the game starts one group at a time after launch: purchases, adverts, notifications,
/// cloud and achievements, crash reports and attribution. The service wrappers plug in here; until they exist
/// <see cref="NullPlatformPlugins"/> stands in.
/// </summary>
public interface IPlatformPlugins
{
    OnlineServicesState OnlineState { get; }

    /// <summary>
    /// Called once before the start-up sequence begins: makes, ahead, the objects its later steps start, so that
    /// those steps (seconds into the first screen or the first race) only start them. Starts nothing itself.
    /// </summary>
    void PrepareAhead() { }

    /// <summary>Starts the online-services layer; it reports <see cref="OnlineServicesState.Initialized"/> later.</summary>
    void StartOnlineServices();

    void InitPurchases();
    void InitInGameAdverts();
    void InitExitGame();
    void InitAdverts();
    void InitNotifications();
    void InitPlatformServices();
    void InitCrashAndAnalytics();
    void InitAttribution();
}
