using Quillo.Shared.Config;

namespace Quillo.Progress;

/// <summary>
/// The rest of the game as the stored progress sees it: the server date, the tutorial flag, the screens that
/// show balances, and analytics. Every call is a notification; none may throw back into the progress.
/// </summary>
public interface IProgressServices
{
    /// <summary>Asks for the server's UTC time; <paramref name="done"/> runs with it, or with the device's UTC time when it cannot be had.</summary>
    void LoadServerTime(Action<DateTime> done);

    /// <summary>A first-play tutorial is running (daily task counters stand still).</summary>
    bool IsTutorialRunning { get; }

    void CoinsChanged(int balance, int change);

    void PremChanged(int balance, int change);

    void TokensChanged(int tokens, int change);

    void StarsChanged(int stars, int level, float levelProgress);

    /// <summary>Battle-pass experience was granted; its progress display updates.</summary>
    void BattlePassProgressChanged();

    /// <summary>A bought car goes through the garage's buy flow.</summary>
    void BuyCarInGarage(int idCar);

    /// <summary>A store purchase was granted and saved: the screens show the player what it gave.</summary>
    void StorePurchaseGranted(string sku) { }

    /// <summary>The shop's first box is the tutorial's box (the shop screen sets this while its tutorial runs).</summary>
    bool FirstTutorialBox { get; }

    /// <summary>Draws and grants the contents of a chest of kind <paramref name="idBox"/>; <paramref name="onComplete"/> runs once the player has taken them.</summary>
    void GenerateChestReward(int idBox, Action onComplete);

    /// <summary>Hands an achievement's total to the platform's achievements; nothing when the platform has none.</summary>
    void ReportAchievement(SCRAchievementConfig.ETypeAchievement kind, int total);

    /// <summary>
    /// Asks the cloud-save service for a saved game; <paramref name="onLoad"/> runs when it reports one. Only the
    /// last action given is kept. <paramref name="logicCheck"/> is passed on to the service.
    /// </summary>
    void LoadSaves(bool logicCheck, Action onLoad);

    /// <summary>Whether the platform has a cloud-save service to search.</summary>
    bool HasCloudSaves => false;

    /// <summary>Writes the progress to the cloud-save service; nothing when there is none.</summary>
    void SaveGame() { }

    /// <summary>Whether the platform has an achievements screen of its own (the desktop has none).</summary>
    bool HasAchievementsScreen => false;

    /// <summary>Shows the platform's achievements screen; nothing when it has none.</summary>
    void ShowAchievements() { }

    /// <summary>The progress was reset: the seasons start over from the reset record.</summary>
    void SeasonsReset();

    void SetUserProperty(string name, int value);

    void LogEvent(string name, string parameter, string value);

    void LogRetention(int day);

    void LogRollingRetention(int days);
}
