/*
 * Runs the revive offer from three game events registered in Start. When a revive is activated,
 * the panel opens, prices and buttons are worked out from the game config and the player's money,
 * and the HUD fade starts. Time events then move the countdown bar and number, and the removal
 * event hides the panel. CloseRevive only raises a flag on a new entity, so the panel stays up
 * until that removal event arrives.
 */
using System.Collections;
using System.Globalization;
using Quillo.Config;
using Quillo.Core;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Ui.Hud;

/// <summary>
/// The revive offer after the player's car is destroyed: what a revive costs and gives, the countdown, and the
/// way out. The race HUD fades out over a second of real time while it is up.
/// </summary>
public sealed class HUDReviveWindow : Behaviour, IAnyActivedReviveListener, IAnyActivedReviveRemovedListener, IAnyReviveTimeListener
{
    public const float FadeSeconds = 1f;

    public SceneObject? _parent;
    public SceneObject? _parentAdsButton;
    public Button? _btnBuy;
    public Button? _btnWatch;
    public Button? _btnSkipAds;
    public Button? _btnBuyCrystals;
    public Button? _btnFreeRevive;
    public Button? _close;
    public Image? _slider;
    public Text? _timer;
    public Text? _priceRevive;
    public Text? _countReviveRocket;
    public Text? _timeShield;
    public Text? _coinsPrice;
    public Text? _playerPrem;
    public Text? _crystalPrice;
    public Color _notMoney = UiFactory.Negative;
    public Color _currectMoney = UiFactory.TextPrimary;
    public float _time = 1f;

    protected override void Start()
    {
        // Full length of the countdown, by which the bar is divided; without a config the field
        // keeps its own value.
        _time = SCRGameConfig.Instance?.timeWaitRevive ?? _time;
        var game = GameController.Contexts.game;
        game.CreateEntity().AddAnyActivedReviveListener(this);
        game.CreateEntity().AddAnyActivedReviveRemovedListener(this);
        game.CreateEntity().AddAnyReviveTimeListener(this);
        _close?.onClick.AddListener(CloseRevive);
    }

    public void OnAnyActivedRevive(GameEntity entity)
    {
        _parent?.SetActive(true);
        var config = SCRGameConfig.Instance;
        var shop = ProgressCokies.ShopData;
        var cost = config?.costRevive ?? 0;
        var coins = config?.costCointRevive ?? 0;
        if (_priceRevive != null)
        {
            _priceRevive.text = HudText.Number(cost);
            _priceRevive.color = shop.PremMoney < cost ? _notMoney : _currectMoney;
        }
        var contexts = GameController.Contexts;
        // In a super level a revive is free while a player entity has FreeReviveSkill; elsewhere,
        // while firstFreeRevive is still false.
        var free = contexts.global.hasSuperLevel
            ? contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.FreeReviveSkill)).count > 0
            : !ProgressCokies.ProgressData.raceTutorial.firstFreeRevive;
        // The three conditions exclude each other, so one button is shown. With a cost of 10,
        // PremMoney 9 shows the crystals button and 10 shows buy; a free revive hides both.
        _btnBuyCrystals?.gameObject.SetActive(!free && shop.PremMoney < cost);
        _btnBuy?.gameObject.SetActive(!free && shop.PremMoney >= cost);
        _btnFreeRevive?.gameObject.SetActive(free);
        if (_countReviveRocket != null) _countReviveRocket.text = HudText.Number(config?.addReviveRocket ?? 0);
        if (_timeShield != null) _timeShield.text = (config?.timeShield ?? 0f).ToString(CultureInfo.InvariantCulture);
        if (_coinsPrice != null)
        {
            _coinsPrice.text = HudText.Number(coins);
            _coinsPrice.color = shop.Money < coins ? _notMoney : _currectMoney;
        }
        if (_crystalPrice != null) _crystalPrice.text = "?";
        if (_playerPrem != null) _playerPrem.text = HudText.Number(shop.PremMoney);
        StartCoroutine(WaitAlphaHud());
    }

    public void OnAnyReviveTime(GameEntity entity, float timeLeft)
    {
        // With _time 5 and 2 seconds left the bar is 0.4 full; a _time of zero gives an empty bar
        // instead of a division by zero.
        if (_slider != null) _slider.fillAmount = _time > 0f ? timeLeft / _time : 0f;
        // Halves round to the even number: 2.5 shows 2 and 3.5 shows 4.
        if (_timer != null) _timer.text = HudText.Number((int)Math.Round(timeLeft, MidpointRounding.ToEven));
    }

    public void OnAnyActivedReviveRemoved(GameEntity entity) => _parent?.SetActive(false);

    public IEnumerator WaitAlphaHud()
    {
        var ui = GameController.Contexts.ui;
        var t = 0f;
        while (true)
        {
            // Unscaled time keeps the fade running when the game's time is slowed or stopped.
            t += Time.unscaledDeltaTime;
            ui.ReplaceHUDAlpha(1f - Math.Clamp(t / FadeSeconds, 0f, 1f));
            // Checked after the alpha is written, so the last step leaves it at exactly 0.
            if (t >= FadeSeconds) yield break;
            yield return null;
        }
    }

    /// <summary>Declines the revive: the race ends as lost.</summary>
    public void CloseRevive()
    {
        Debug.LogError("close window");
        GameController.Contexts.game.CreateEntity().isReviveTimeOver = true;
    }
}
