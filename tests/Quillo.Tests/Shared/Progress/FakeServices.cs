using Quillo.Shared.Config;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

/// <summary>Services that answer the server time at once (or hold it back) and record what they were told.</summary>
public sealed class FakeServices : IProgressServices
{
    private readonly ProgressClock _clock;

    public FakeServices(ProgressClock clock) => _clock = clock;

    /// <summary>When set, the server answers with this time instead of the clock's.</summary>
    public DateTime? ServerTime { get; set; }

    public bool IsTutorialRunning { get; set; }

    public List<string> Calls { get; } = new();

    public void LoadServerTime(Action<DateTime> done) => done(ServerTime ?? _clock.UtcNow);

    public void CoinsChanged(int balance, int change) => Calls.Add($"coins {balance} {change}");

    public void PremChanged(int balance, int change) => Calls.Add($"prem {balance} {change}");

    public void TokensChanged(int tokens, int change) => Calls.Add($"tokens {tokens} {change}");

    public void StarsChanged(int stars, int level, float levelProgress) => Calls.Add($"stars {stars} {level}");

    public void BattlePassProgressChanged() => Calls.Add("battle pass");

    public void BuyCarInGarage(int idCar) => Calls.Add($"garage buys {idCar}");

    public bool FirstTutorialBox { get; set; }

    /// <summary>The player takes each chest at once.</summary>
    public void GenerateChestReward(int idBox, Action onComplete)
    {
        Calls.Add($"chest {idBox}");
        onComplete();
    }

    public void ReportAchievement(SCRAchievementConfig.ETypeAchievement kind, int total) => Calls.Add($"achievement {kind} {total}");

    /// <summary>The last action given to the cloud search; a test runs it as the service's report.</summary>
    public Action? CloudLoad { get; private set; }

    public void LoadSaves(bool logicCheck, Action onLoad)
    {
        Calls.Add($"cloud search {logicCheck}");
        CloudLoad = onLoad;
    }

    public void SeasonsReset() => Calls.Add("seasons reset");

    public void SetUserProperty(string name, int value) => Calls.Add($"property {name} {value}");

    public void LogEvent(string name, string parameter, string value) => Calls.Add($"event {name} {parameter} {value}");

    public void LogRetention(int day) => Calls.Add($"retention {day}");

    public void LogRollingRetention(int days) => Calls.Add($"rolling {days}");
}
