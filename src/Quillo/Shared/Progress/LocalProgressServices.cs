using Quillo.Shared.Config;

namespace Quillo.Progress;

/// <summary>
/// Services of a game with no server and no screens attached: the device's clock decides the day, notifications go
/// nowhere, and analytics events, retention and user properties go to the local analytics log.
/// </summary>
public sealed class LocalProgressServices : IProgressServices
{
    private readonly ProgressClock _clock;
    private readonly Action<Action<DateTime>>? _serverDate;

    /// <param name="clock">The progress clock.</param>
    /// <param name="serverDate">
    /// Where the date of the day's refresh comes from (the network manager's server date, which with no host configured
    /// is the device's UTC time); the device's clock when none.
    /// </param>
    public LocalProgressServices(ProgressClock clock, Action<Action<DateTime>>? serverDate = null)
    {
        _clock = clock;
        _serverDate = serverDate;
    }

    public bool IsTutorialRunning { get; set; }

    public void LoadServerTime(Action<DateTime> done)
    {
        if (_serverDate is null)
            done(_clock.UtcNow);
        else
            _serverDate(done);
    }

    public void CoinsChanged(int balance, int change)
    {
    }

    public void PremChanged(int balance, int change)
    {
    }

    public void TokensChanged(int tokens, int change)
    {
    }

    public void StarsChanged(int stars, int level, float levelProgress)
    {
    }

    public void BattlePassProgressChanged()
    {
    }

    public void BuyCarInGarage(int idCar)
    {
    }

    public bool FirstTutorialBox { get; set; }

    /// <summary>No chest screen is attached: the chest counts as taken at once.</summary>
    public void GenerateChestReward(int idBox, Action onComplete) => onComplete();

    public void ReportAchievement(SCRAchievementConfig.ETypeAchievement kind, int total)
    {
    }

    /// <summary>
    /// Reads the copy in the player's cloud folder; <paramref name="onLoad"/> runs when there is one to offer. With
    /// <paramref name="logicCheck"/> (at start-up) only a copy written elsewhere that differs from the progress here
    /// counts. With no folder set nothing is ever found.
    /// </summary>
    public void LoadSaves(bool logicCheck, Action onLoad)
    {
        PendingCloudLoad = onLoad;
        if (!ProgressCokies.IsOpen)
            return;
        var cloud = ProgressCokies.Environment.Cloud;
        if (logicCheck ? cloud.SearchAtStartup() : cloud.Search(onlyOthers: false))
            onLoad();
    }

    /// <summary>The desktop's cloud is a folder the player sets in the settings.</summary>
    public bool HasCloudSaves => true;

    public void SaveGame()
    {
        if (ProgressCokies.IsOpen)
            ProgressCokies.Environment.Cloud.Save();
    }

    /// <summary>The last action given to <see cref="LoadSaves"/>.</summary>
    public Action? PendingCloudLoad { get; private set; }

    public void SeasonsReset()
    {
    }

    public void SetUserProperty(string name, int value) => Quillo.Shared.Platform.Store.AnalyticsManager.UserAmplitudeProperty(name, value);

    /// <summary>A category event with one parameter, or a single-name event when there is no parameter.</summary>
    public void LogEvent(string name, string parameter, string value)
    {
        if (string.IsNullOrEmpty(parameter))
            Quillo.Shared.Platform.Store.FirebaseWrapper.LogEvent(name);
        else
            Quillo.Shared.Platform.Store.AnalyticsManager.LogEvent(name, parameter, value);
    }

    public void LogRetention(int day) => Quillo.Shared.Platform.Store.AnalyticsManager.LogRetention(day);

    public void LogRollingRetention(int days) => Quillo.Shared.Platform.Store.AnalyticsManager.LogRollingRetention(days);
}
