using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Store;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Hud;
using Quillo.Game;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// The start boosters offer before a season-event stage: the stage's task, the player's coins, crystals and health,
/// and a row of drawn boosters with their prices. A bought booster takes effect on the car at once; a booster the
/// player cannot pay opens the purchase window with a store pack of that currency. The window closes by its close
/// button, the back key, an inactivity countdown that any key or touch stops, or (when set) once every booster is
/// bought. While it is up the race is held (briefing state); closing gives the previous state back.
/// </summary>
public class StartBoostersController : Behaviour, IAnyChangeUiCoinsListener, IAnyChangeUiPremListener, IHealthListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? window, RectTransform? currencyInterface, Quillo.Shared.Ui.Widgets.GUITaskValues? task,
        Text? playerHealthPercent, Text? coinsValue, Text? premValue, Text? timerValue, SceneObject? timer, Button? buttonClose,
        RectTransform? boostersInterface, StartBoosterItem[] startBoostersInHUD, StartBoostersBuyWindowController? buyWindow)
    {
        this.window = window;
        this.currencyInterface = currencyInterface;
        this.task = task;
        _playerHealthPercent = playerHealthPercent;
        this.coinsValue = coinsValue;
        this.premValue = premValue;
        this.timerValue = timerValue;
        this.timer = timer;
        this.buttonClose = buttonClose;
        this.boostersInterface = boostersInterface;
        this.startBoostersInHUD = startBoostersInHUD;
        this.buyWindow = buyWindow;
    }

    public const string AnalyticsEvent = "Start Boosters";
    public const string NotBought = "Not bought booster";

    public enum NumberAccuracy
    {
        zero = 0,
        one = 1,
        two = 2,
    }

    public Text? coinsValue;
    public Text? premValue;
    public Quillo.Shared.Ui.Widgets.GUITaskValues? task;
    public StartBoosterItem[] startBoostersInHUD = Array.Empty<StartBoosterItem>();
    public Button? buttonClose;
    public SceneObject? timer;
    public Text? timerValue;
    public float inactivityTime = 10f;
    public RectTransform? boostersInterface;
    public RectTransform? currencyInterface;
    public float animationShowTime = 0.35f;
    public float animationHideTime = 0.25f;
    public StartBoostersBuyWindowController? buyWindow;
    public bool closeAfterPurchasingAllBoosters = true;
    public NumberAccuracy numberOfDecimalPlaces = NumberAccuracy.one;
    public Text? _playerHealthPercent;

    /// <summary>The window's body, shown while the offer is up.</summary>
    public SceneObject? window;

    private string _numberFormat = "0";
    private Vector2 _boostersStart, _boostersEnd, _currencyStart, _currencyEnd;
    private bool _firstInit = true;
    private int _boughtBoosters;
    private int _numberOfBusters;
    private bool _listening;
    private bool _shown;
    private GameEntity? _player;
    private Routine? _countdown;
    private Routine? _coinsCount;
    private Routine? _premCount;

    /// <summary>True from the show until the hide has begun.</summary>
    public bool IsOpen => _shown;

    public int BoughtBoosters => _boughtBoosters;

    public int OfferedBoosters => _numberOfBusters;

    /// <summary>The choice selected as the offer opens for the keys: the first booster still to buy, else the close button.</summary>
    public Button? FirstChoice
    {
        get
        {
            foreach (var slot in startBoostersInHUD)
                if (slot.button is { } buy && buy.gameObject.activeInHierarchy) return buy;
            return buttonClose;
        }
    }

    protected override void Awake()
    {
        buttonClose?.onClick.AddListener(HideStartBoosters);
        _numberFormat = numberOfDecimalPlaces switch
        {
            NumberAccuracy.two => "0.00",
            NumberAccuracy.one => "0.0",
            _ => "0",
        };
        window?.SetActive(false);
    }

    private void Listen()
    {
        if (_listening) return;
        _listening = true;
        var ui = Game.Contexts.ui.CreateEntity();
        ui.AddAnyChangeUiCoinsListener(this);
        ui.AddAnyChangeUiPremListener(this);
    }

    // The player's car comes after the HUD; it is looked up when the offer shows.
    private void FindPlayer()
    {
        if (_player is { isEnabled: true } && _player.hasHealth) return;
        _player = PlayerCar();
        if (_player == null) return;
        if (_player.hasHealthListener) _player.healthListener.value.Add(this);
        else _player.AddHealthListener(this);
    }

    private GameEntity? PlayerCar()
    {
        foreach (var car in Game.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Health)).GetEntities(new List<GameEntity>()))
            return car;
        return null;
    }

    /// <summary>The health line: the car's health in whole percent of its maximum (above 100 after a health booster).</summary>
    public static string HealthText(float value, float maxValue)
    {
        var percent = maxValue > 0f ? (int)(value / maxValue * 100f) : -1;
        return percent < 0
            ? Convertors.Localize("HP: Unknown")
            : string.Format(CultureInfo.InvariantCulture, Convertors.Localize("HP: {0}%"), percent);
    }

    private void UpdateHealth()
    {
        if (_playerHealthPercent == null) return;
        _playerHealthPercent.text = _player is { hasHealth: true } car ? HealthText(car.health.value, car.health.maxValue) : HealthText(-1f, 1f);
    }

    public void OnHealth(GameEntity entity, float maxValue, float value)
    {
        // Written while the offer is up; each showing writes the health it opens with, so a hit in the race behind
        // it formats nothing.
        if (_playerHealthPercent != null && (window == null || window.activeSelf))
            _playerHealthPercent.text = HealthText(value, maxValue);
    }

    /// <summary>Opens the offer with a fresh draw of as many boosters as there are slots.</summary>
    public void ShowStartBoosters()
    {
        Listen();
        FindPlayer();
        var global = Game.Contexts.global;
        if (task != null && global.hasMissionAndSave && global.missionAndSave.config?.TaskValues is { Count: > 0 } tasks)
            task.InitializationTask(tasks[0].task, (int)tasks[0].needValue);
        _boughtBoosters = 0;
        ShowBalances();

        var offers = SCRStartBoostersConfig.Of(Game)?.GetRandomBoosters(startBoostersInHUD.Length, true) ?? new List<StartBoosterInfo>();
        _numberOfBusters = Math.Min(offers.Count, startBoostersInHUD.Length);
        for (var i = 0; i < _numberOfBusters; i++)
        {
            var slot = startBoostersInHUD[i];
            slot.Init(offers[i]);
            slot.PlayerBuyBooster = BuyBooster;
        }
        // Slots the draw could not fill stay out of the row.
        for (var i = _numberOfBusters; i < startBoostersInHUD.Length; i++)
            if (startBoostersInHUD[i]._boosterInfo == null)
                startBoostersInHUD[i].gameObject.SetActive(false);

        InputBackManager.RegisterBackClickAction(HideStartBoosters);
        window?.SetActive(true);
        if (_firstInit)
        {
            if (boostersInterface != null)
            {
                _boostersEnd = boostersInterface.anchoredPosition;
                _boostersStart = _boostersEnd - new Vector2(0f, boostersInterface.sizeDelta.Y);
                boostersInterface.anchoredPosition = _boostersStart;
            }
            if (currencyInterface != null)
            {
                _currencyEnd = currencyInterface.anchoredPosition;
                _currencyStart = _currencyEnd + new Vector2(0f, currencyInterface.sizeDelta.Y);
                currencyInterface.anchoredPosition = _currencyStart;
            }
            _firstInit = false;
        }
        UpdateHealth();
        _shown = true;
        StopCountdown(hideTimer: false);
        StartCoroutine(ShowAnimation());
    }

    private void ShowBalances()
    {
        if (!Game.Progress.IsOpen) return;
        var shop = Game.Progress.ShopData;
        if (coinsValue != null) coinsValue.text = HudText.Number(shop.Money);
        if (premValue != null) premValue.text = HudText.Number(shop.PremMoney);
    }

    private IEnumerator ShowAnimation()
    {
        Helper.ChangeGameState(Game.Contexts.global, GameStateComponent.eGameState.Briefing);
        var t = 0f;
        while (t <= animationShowTime)
        {
            Slide(animationShowTime > 0f ? Math.Clamp(t / animationShowTime, 0f, 1f) : 1f);
            t += Time.unscaledDeltaTime;
            yield return null;
        }
        Slide(1f);
        _countdown = StartCoroutine(Countdown());
    }

    // 0: both panels off screen, 1: in place.
    private void Slide(float k)
    {
        if (boostersInterface != null) boostersInterface.anchoredPosition = Vector2.Lerp(_boostersStart, _boostersEnd, k);
        if (currencyInterface != null) currencyInterface.anchoredPosition = Vector2.Lerp(_currencyStart, _currencyEnd, k);
    }

    private IEnumerator Countdown()
    {
        var t = inactivityTime;
        while (t >= 0f)
        {
            if (timerValue != null) timerValue.text = t.ToString(_numberFormat, CultureInfo.InvariantCulture);
            if (PlayerActed())
            {
                StopCountdown(hideTimer: true);
                yield break;
            }
            yield return null;
            t -= Time.unscaledDeltaTime;
        }
        if (timerValue != null) timerValue.text = 0f.ToString(_numberFormat, CultureInfo.InvariantCulture);
        _countdown = null;
        HideStartBoosters();
    }

    private static bool PlayerActed() =>
        Quillo.Engine.Input.Input.touchCount > 0 || Quillo.Engine.Input.Input.anyKeyDown || Quillo.Engine.Input.Input.GetMouseButtonDown(0)
        || Quillo.Engine.Input.Input.GetMouseButtonDown(1);

    // A player who acts keeps the window until it is closed: the countdown goes for this showing and its clock for good.
    private void StopCountdown(bool hideTimer)
    {
        if (_countdown != null)
        {
            StopCoroutine(_countdown);
            _countdown = null;
        }
        if (hideTimer) timer?.SetActive(false);
    }

    /// <summary>Closes the offer; a showing with nothing bought is reported as such.</summary>
    public void HideStartBoosters()
    {
        if (!_shown) return;
        _shown = false;
        StopCountdown(hideTimer: false);
        buyWindow?.CloseWindow();
        InputBackManager.RemoveBackClickAction(HideStartBoosters);
        if (_boughtBoosters == 0)
            AnalyticsManager.LogEvent(AnalyticsEvent, new Dictionary<string, string> { [AnalyticsName()] = NotBought });
        StartCoroutine(HideAnimation());
    }

    private string AnalyticsName()
    {
        var global = Game.Contexts.global;
        var name = global.hasMissionAndSave && global.missionAndSave.config?.TaskValues is { Count: > 0 } tasks ? tasks[0].task.ToString() : "None";
        return global.isRestartedLevel ? name + "_Restart" : name;
    }

    private IEnumerator HideAnimation()
    {
        var t = 0f;
        while (t <= animationHideTime)
        {
            Slide(1f - (animationHideTime > 0f ? Math.Clamp(t / animationHideTime, 0f, 1f) : 1f));
            t += Time.unscaledDeltaTime;
            yield return null;
        }
        Slide(0f);
        window?.SetActive(false);
        var global = Game.Contexts.global;
        var previous = global.hasGameState ? global.gameState.prevState : GameStateComponent.eGameState.Race;
        Helper.ChangeGameState(global, previous);
    }

    /// <summary>
    /// A slot's buy button: the price is taken once from the stored balance and the booster takes effect; too little
    /// money takes nothing and opens the purchase window instead.
    /// </summary>
    public void BuyBooster(StartBoosterItem slot)
    {
        var offer = slot._boosterInfo;
        // A second press (a double click that came before the button went) buys nothing more.
        if (offer == null || !_shown || slot.IsBought) return;
        // Pressing a booster is the player at the window: the countdown stops.
        StopCountdown(hideTimer: true);
        if (!Pay(Game, offer.price, offer.currency))
        {
            buyWindow?.Open(offer.price, offer.currency);
            return;
        }
        FindPlayer();
        Apply(_player, offer.type, offer.value);
        slot.Bought();
        var global = Game.Contexts.global;
        if (global.hasSuperLevelPlayerStats)
        {
            var stats = global.superLevelPlayerStats;
            var skills = stats.getActiveSkillls ?? new List<SuperLevelPlayerStatsComponent.BoosterTypeAndIndex>();
            skills.Add(new SuperLevelPlayerStatsComponent.BoosterTypeAndIndex { type = offer.type, index = offer.imageId });
            global.ReplaceSuperLevelPlayerStats(stats.percentHp, stats.countShiled, stats.countShiledMax, stats.countRocket,
                stats.countRocketMax, stats.countRage, skills);
        }
        Game.Progress.Save();
        UpdateHealth();
        _boughtBoosters++;
        if (_boughtBoosters >= _numberOfBusters && closeAfterPurchasingAllBoosters)
            HideStartBoosters();
    }

    /// <summary>Takes <paramref name="price"/> from <paramref name="game"/>'s balance of <paramref name="currency"/>; false (nothing taken) when it is short.</summary>
    public static bool Pay(QuilloGame game, int price, ETypeCurrency currency)
    {
        if (!game.Progress.IsOpen || price < 0) return false;
        var shop = game.Progress.ShopData;
        switch (currency)
        {
            case ETypeCurrency.Prem when shop.PremMoney >= price:
                shop.AddPrem(-price, "Start booster");
                return true;
            case ETypeCurrency.Money when shop.Money >= price:
                shop.AddMoney(-price, "Start booster");
                return true;
            default:
                return false;
        }
    }

    /// <summary>A bought booster's effect on the player's car; a car without the record it acts on is left as it is.</summary>
    public static void Apply(GameEntity? player, ETypeStartBoosters type, int value)
    {
        if (player == null) return;
        switch (type)
        {
            case ETypeStartBoosters.Rocket when player.hasRocketsSkill:
                player.ReplaceRocketsSkill(player.rocketsSkill.RocketsCount + value, player.rocketsSkill.RocketsLimit);
                break;
            case ETypeStartBoosters.Shield when player.hasShieldsSkill:
                var s = player.shieldsSkill;
                player.ReplaceShieldsSkill(s.ShieldDuration, s.ShieldsCount + value, s.ShieldsLimit, s.Time, s.Cooldown);
                break;
            case ETypeStartBoosters.Nitro when player.hasNitro:
                var n = player.nitro;
                player.ReplaceNitro(n.MaxCapacity + n.MaxCapacity * value / 100f, n.MaxCapacity, n.RestoreSpeed, n.UseNitro, n.Power,
                    n.AddPower, n.DefaultCapacity);
                break;
            case ETypeStartBoosters.HealthPoint when player.hasHealth:
                var max = player.health.maxValue;
                player.ReplaceHealth(max, max + max * value / 100f);
                break;
            case ETypeStartBoosters.Ultimate when player.hasRage:
                player.ReplaceRage(1f);
                break;
        }
    }

    public void OnAnyChangeUiCoins(UiEntity entity, int money, int valueChange)
    {
        if (!_shown || coinsValue == null) return;
        StopCoroutine(_coinsCount);
        _coinsCount = StartCoroutine(Count(coinsValue, money - valueChange, money));
    }

    public void OnAnyChangeUiPrem(UiEntity entity, int prem, int changeValue)
    {
        if (!_shown || premValue == null) return;
        StopCoroutine(_premCount);
        _premCount = StartCoroutine(Count(premValue, prem - changeValue, prem));
    }

    public const float CountTime = 1f;
    public const float CountSoundInterval = 0.07f;

    // A balance counting from its old value to its new one in real time, a coin tick at most every sound interval.
    private IEnumerator Count(Text text, int start, int next)
    {
        var elapsed = 0f;
        var sound = 0f;
        var last = start;
        text.text = HudText.Number(start);
        while (elapsed < CountTime)
        {
            yield return null;
            elapsed += Time.unscaledDeltaTime;
            sound = Math.Clamp(sound - Time.unscaledDeltaTime, 0f, CountSoundInterval);
            var shown = (int)(start + (next - start) * Math.Clamp(elapsed / CountTime, 0f, 1f));
            if (shown == last) continue;
            text.text = HudText.Number(shown);
            last = shown;
            if (sound == 0f)
            {
                Game.Contexts.sound.CreateEntity().AddAudioManager(Audio.Action.CoinsQuick, AudioManagerComponent.ETypePlaySound.Play, false, false);
                sound = CountSoundInterval;
            }
        }
        text.text = HudText.Number(next);
    }

    protected override void OnDestroy()
    {
        InputBackManager.RemoveBackClickAction(HideStartBoosters);
        if (_player is { isEnabled: true, hasHealthListener: true }) _player.healthListener.value.Remove(this);
    }
}
