using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Progress;

namespace Quillo.Features.Menu;

/// <summary>
/// The stored progress's services with the screens attached: every change of a balance, of the player's experience
/// or of the battle pass reaches the Ui context at once, so the counters of the upper bar, the garage and the shop
/// follow it. Everything else, analytics included, is the given services' answer.
/// </summary>
public sealed class MenuProgressServices : IProgressServices
{
    private readonly QuilloGame _game;
    private readonly IProgressServices _inner;
    private UiEntity? _stars;

    public MenuProgressServices(QuilloGame game, IProgressServices inner)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        _inner = inner ?? throw new ArgumentNullException(nameof(inner));
    }

    private global::Contexts Contexts => _game.Contexts;

    public bool IsTutorialRunning => _inner.IsTutorialRunning;

    public bool FirstTutorialBox => _inner.FirstTutorialBox;

    public void CoinsChanged(int balance, int change)
    {
        Contexts.ui.ReplaceChangeUiCoins(balance, change);
        _inner.CoinsChanged(balance, change);
    }

    public void PremChanged(int balance, int change)
    {
        Contexts.ui.ReplaceChangeUiPrem(balance, change);
        _inner.PremChanged(balance, change);
    }

    public void TokensChanged(int tokens, int change)
    {
        Contexts.ui.ReplaceChangeUiToken(tokens, change);
        _inner.TokensChanged(tokens, change);
    }

    public void StarsChanged(int stars, int level, float levelProgress)
    {
        // One entity carries the news, replaced on each change, rather than one more entity per reward.
        if (_stars is not { isEnabled: true } || !Contexts.ui.HasEntity(_stars))
            _stars = Contexts.ui.CreateEntity();
        _stars.ReplacePlayerStarChangeValue(stars, level, levelProgress);
        _inner.StarsChanged(stars, level, levelProgress);
    }

    public void BattlePassProgressChanged()
    {
        Quillo.Features.Shop.ShopSignals.BattlePassProgress(_game);
        _inner.BattlePassProgressChanged();
    }

    // The given services already send it to the analytics manager: one event, one line.
    public void LogEvent(string name, string parameter, string value) => _inner.LogEvent(name, parameter, value);

    public void SetUserProperty(string name, int value) => _inner.SetUserProperty(name, value);
    public void LoadServerTime(Action<DateTime> done) => _inner.LoadServerTime(done);
    /// <summary>
    /// A car bought from anywhere (a store offer on the main menu, say) is presented as the garage presents one it
    /// opened: the new-car window, with the car turning and its name.
    /// </summary>
    public void BuyCarInGarage(int idCar)
    {
        _inner.BuyCarInGarage(idCar);
        var garage = Contexts.garage;
        if (garage.isBuyCar)
            return;
        garage.ReplaceChangeGarageCar(idCar);
        garage.isBuyCar = true;
    }

    /// <summary>What the purchase gave is shown at once, in words and pictures (its car in the new-car window).</summary>
    public void StorePurchaseGranted(string sku)
    {
        _inner.StorePurchaseGranted(sku);
        CommonWindows.PurchaseReceipt(sku);
    }
    public void GenerateChestReward(int idBox, Action onComplete) => _inner.GenerateChestReward(idBox, onComplete);
    public void ReportAchievement(SCRAchievementConfig.ETypeAchievement kind, int total) => _inner.ReportAchievement(kind, total);
    public void LoadSaves(bool logicCheck, Action onLoad) => _inner.LoadSaves(logicCheck, onLoad);
    public bool HasCloudSaves => _inner.HasCloudSaves;
    public void SaveGame() => _inner.SaveGame();
    public void SeasonsReset() => _inner.SeasonsReset();
    public void LogRetention(int day) => _inner.LogRetention(day);
    public void LogRollingRetention(int days) => _inner.LogRollingRetention(days);
}
