using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Progress;

namespace Quillo.Features.Shop;

/// <summary>
/// The progress's services with the shop attached: a chest the progress grants is rolled and shown by the chest
/// road, the shop tutorial's box is known, and balance changes reach the screens. Everything else is the given
/// services' answer.
/// </summary>
public sealed class ShopProgressServices : IProgressServices
{
    private readonly QuilloGame _game;
    private readonly IProgressServices _inner;

    public ShopProgressServices(QuilloGame game, IProgressServices inner)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        _inner = inner ?? throw new ArgumentNullException(nameof(inner));
    }

    public bool IsTutorialRunning => _inner.IsTutorialRunning;

    public bool FirstTutorialBox => GUIShopController.FirstTutorialBox || _inner.FirstTutorialBox;

    public void GenerateChestReward(int idBox, Action onComplete)
    {
        if (ChestRewardController.Of(_game).GenerateReward(idBox, onComplete) is null)
            onComplete();
    }

    public void LoadServerTime(Action<DateTime> done) => _inner.LoadServerTime(done);
    // Every balance change reaches the screens at once: the upper bar and the shop show the new amount.
    public void CoinsChanged(int balance, int change)
    {
        ShopSignals.CoinsChanged(_game, balance, change);
        _inner.CoinsChanged(balance, change);
    }

    public void PremChanged(int balance, int change)
    {
        ShopSignals.PremChanged(_game, balance, change);
        _inner.PremChanged(balance, change);
    }

    public void TokensChanged(int tokens, int change)
    {
        ShopSignals.TokensChanged(_game, tokens, change);
        _inner.TokensChanged(tokens, change);
    }
    public void StarsChanged(int stars, int level, float levelProgress) => _inner.StarsChanged(stars, level, levelProgress);
    public void BattlePassProgressChanged() => _inner.BattlePassProgressChanged();
    public void BuyCarInGarage(int idCar) => _inner.BuyCarInGarage(idCar);
    public void StorePurchaseGranted(string sku) => _inner.StorePurchaseGranted(sku);
    public void ReportAchievement(SCRAchievementConfig.ETypeAchievement kind, int total) => _inner.ReportAchievement(kind, total);
    public void LoadSaves(bool logicCheck, Action onLoad) => _inner.LoadSaves(logicCheck, onLoad);
    public bool HasCloudSaves => _inner.HasCloudSaves;
    public void SaveGame() => _inner.SaveGame();
    public void SeasonsReset() => _inner.SeasonsReset();
    public void SetUserProperty(string name, int value) => _inner.SetUserProperty(name, value);
    public void LogEvent(string name, string parameter, string value) => _inner.LogEvent(name, parameter, value);
    public void LogRetention(int day) => _inner.LogRetention(day);
    public void LogRollingRetention(int days) => _inner.LogRollingRetention(days);
}
