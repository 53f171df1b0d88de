using System.Collections;
using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The bar above every menu screen: the currencies (rolling to a new value), the back, home, shop and settings
/// buttons with their hot keys, the highlight of the current screen's menu button, and the marks of a rank, battle
/// pass or VIP reward waiting to be taken.
/// </summary>
public sealed class GUIUpperBar : Behaviour, IAnyChangeUiCoinsListener, IAnyChangeUiPremListener, IAnyChangeUiTokenListener,
    IAnyCrossmenuWindowListener, IAnyUpdateBattlePassProgressListener, IAnyUpdateVipListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public GUIUpperBar? Instance;
    }

    public const float CounterSeconds = 0.5f;

    public Text? _coinsTxt;
    public Text? _tokenTxt;
    public Text? _premTxt;
    public Button? _btnBack;
    public SceneObject? _btnBackContainer;
    public Button? _btnShop;
    public Button? _btnHome;
    public Button? _btnSettings;
    public SceneObject? _eventMoney;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? coinsTxt, Text? tokenTxt, Text? premTxt, Button? btnBack, SceneObject? btnBackContainer,
        Button? btnShop, Button? btnHome, Button? btnSettings, SceneObject? eventMoney)
    {
        _coinsTxt = coinsTxt;
        _tokenTxt = tokenTxt;
        _premTxt = premTxt;
        _btnBack = btnBack;
        _btnBackContainer = btnBackContainer;
        _btnShop = btnShop;
        _btnHome = btnHome;
        _btnSettings = btnSettings;
        _eventMoney = eventMoney;
    }

    public SceneObject? _rankRewardNotification;
    public SceneObject? _battlePassRewardNotification;
    public SceneObject? _vipRewardNotification;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? rankRewardNotification, SceneObject? battlePassRewardNotification,
        SceneObject? vipRewardNotification)
    {
        _rankRewardNotification = rankRewardNotification;
        _battlePassRewardNotification = battlePassRewardNotification;
        _vipRewardNotification = vipRewardNotification;
    }

    public List<GUICrossmenuSelected> _selectedButton = new();
    public MoneyEffect _coinsEffect = new();
    public MoneyEffect _premEffect = new();
    public MoneyEffect _tokenEffect = new();

    private UiEntity? _listener;
    private int _countUpdate = 10;
    private bool _hotKeys;
    private Action<InputAction.CallbackContext>? _onShop;
    private Action<InputAction.CallbackContext>? _onSettings;
    private Action<InputAction.CallbackContext>? _onHome;

    public static GUIUpperBar? Instance => EngineObject.IsAlive(Held.Instance) ? Held.Instance : null;

    public SceneObject? eventMoney => _eventMoney;

    /// <summary>The objects shown for a gain or a loss of one currency.</summary>
    public sealed class MoneyEffect
    {
        public SceneObject? addObj;
        public SceneObject? minusObj;
    }

    protected override void Awake() => Held.Instance = this;

    protected override void Start()
    {
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyChangeUiCoinsListener(this);
        _listener.AddAnyChangeUiPremListener(this);
        _listener.AddAnyChangeUiTokenListener(this);
        _listener.AddAnyCrossmenuWindowListener(this);
        _listener.AddAnyUpdateBattlePassProgressListener(this);
        _listener.AddAnyUpdateVipListener(this);
        if (Game.Progress.IsOpen)
        {
            SetNumber(_coinsTxt, Game.Progress.ShopData.Money);
            SetNumber(_premTxt, Game.Progress.ShopData.PremMoney);
            SetNumber(_tokenTxt, Game.Progress.SeasonEvents.token);
        }
        _btnBack?.onClick.AddListener(ClickBack);
        _btnShop?.onClick.AddListener(OpenShop);
        foreach (var button in _selectedButton)
            button.OnChangeType += ChangeButtonType;
        if (Game.Contexts.ui.hasCrossmenuWindow)
            ChangeButtonType(Game.Contexts.ui.crossmenuWindow.Window);
        Held.Instance = this;
        RefreshNotifications();
    }

    /// <summary>A rank reward below the player's level is not taken yet.</summary>
    public bool CheckRankReward => Game.Progress.IsOpen && CrossmenuMenuCheckerController.CheckRankReward(Game);

    /// <summary>
    /// The running season's pass has an open level's reward (or a reward past its last level) not taken yet, and the
    /// player has reached the level the season opens at.
    /// </summary>
    public bool CheckBattlePassReward
    {
        get
        {
            if (!Game.Progress.IsOpen || !Managers.SeasonsManager.IsUpToDate
                || !Managers.SeasonsManager.IsSeasonAvailable)
                return false;
            var needed = Quillo.Shared.Config.SCRGameConfig.Of(Game)?.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0;
            return Game.Progress.ProgressData.PlayerLvl >= needed && Quillo.Features.BattlePass.BattlePassProgress.Current.HasRewardsToTake;
        }
    }

    /// <summary>VIP runs and one of the day's VIP rewards is still to take (a new day's are, until the VIP screen renews them).</summary>
    public bool IsVipRewardsAvailable
    {
        get
        {
            if (!Game.Progress.IsOpen)
                return false;
            var vip = Game.Progress.ProgressData.Vip;
            var now = Game.Progress.Clock.LocalNow;
            return vip.IsActive && now < vip.ExpireDate && (vip.HasAvailableRewards || now > vip.NextRewardsRefreshDate);
        }
    }

    private static void Show(SceneObject? mark, bool shown)
    {
        if (mark != null && mark.activeSelf != shown)
            mark.SetActive(shown);
    }

    // The rank mark follows the level and the claims; the other two follow their own news and are checked here too, so
    // a day's VIP rewards coming due or a season starting show without waiting for news.
    private void RefreshNotifications()
    {
        Show(_rankRewardNotification, CheckRankReward);
        Show(_battlePassRewardNotification, CheckBattlePassReward);
        Show(_vipRewardNotification, IsVipRewardsAvailable);
    }

    public void OnAnyUpdateBattlePassProgress(UiEntity entity) => Show(_battlePassRewardNotification, CheckBattlePassReward);

    public void OnAnyUpdateVip(UiEntity entity) => Show(_vipRewardNotification, IsVipRewardsAvailable);

    protected override void OnEnable() => ConfigureHotKeys();

    protected override void OnDisable() => ResetHotKeys();

    protected override void OnDestroy()
    {
        ResetHotKeys();
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
        if (Held.Instance == this)
            Held.Instance = null;
    }

    private void ClickBack()
    {
        DisableSelectedButton();
        BackClickButton();
    }

    /// <summary>The back button does exactly what the back key does.</summary>
    public static void BackClickButton() => InputBackManager.Invoke();

    public void OpenShop() => Helper.ChangeCrossmenuState(Game.Contexts.ui, CrossmenuController.ETypeCrossmenu.Shop, false);

    public void DisableSelectedButton()
    {
        foreach (var button in _selectedButton)
            button.Toggle = false;
    }

    public void ChangeButtonType(CrossmenuController.ETypeCrossmenu type)
    {
        foreach (var button in _selectedButton)
            button.Toggle = button.TypeButton == type;
    }

    public void ConfigureHotKeys()
    {
        if (_hotKeys)
            return;
        var ui = Controls.Ui;
        ui["OpenShop"].performed += _onShop ??= OnOpenShopPerformed;
        ui["OpenSettings"].performed += _onSettings ??= OnOpenSettingsPerformed;
        ui["Home"].performed += _onHome ??= OnHomePerformed;
        _hotKeys = true;
    }

    public void ResetHotKeys()
    {
        if (!_hotKeys)
            return;
        var ui = Controls.Ui;
        ui["OpenShop"].performed -= _onShop;
        ui["OpenSettings"].performed -= _onSettings;
        ui["Home"].performed -= _onHome;
        _hotKeys = false;
    }

    // The shortcut keys are letters and signs: while the player types a name they are the name's.
    private static bool Typing => EventSystem.current?.focusedInput is { isFocused: true };

    private void OnOpenShopPerformed(InputAction.CallbackContext context)
    {
        if (Typing || Game.Contexts.ui.isAnyOfferOpened || _btnShop == null || !_btnShop.gameObject.activeInHierarchy)
            return;
        EventSystem.current?.SimulateClick(RectTransform.Of(_btnShop.gameObject));
    }

    private void OnOpenSettingsPerformed(InputAction.CallbackContext context)
    {
        if (!Typing && _btnSettings != null && _btnSettings.gameObject.activeInHierarchy)
            EventSystem.current?.SimulateClick(RectTransform.Of(_btnSettings.gameObject));
    }

    private void OnHomePerformed(InputAction.CallbackContext context)
    {
        if (!Typing && _btnHome != null && _btnHome.gameObject.activeInHierarchy)
            EventSystem.current?.SimulateClick(RectTransform.Of(_btnHome.gameObject));
    }

    protected override void Update()
    {
        if (++_countUpdate < 10)
            return;
        _countUpdate = 0;
        RefreshNotifications();
        var ui = Game.Contexts.ui;
        if (!ui.hasCrossmenuWindow)
            return;
        var outside = ui.crossmenuWindow.Window != CrossmenuController.ETypeCrossmenu.Crossmenu;
        var home = _btnHome?.transform.parent?.gameObject;
        if (home != null && home.activeSelf != outside)
            home.SetActive(outside);
        if (_btnBackContainer != null && _btnBackContainer.activeSelf != outside)
            _btnBackContainer.SetActive(outside);
    }

    public void OnAnyChangeUiCoins(UiEntity entity, int money, int valueChange) => ShowChange(_coinsTxt, _coinsEffect, money, valueChange);

    public void OnAnyChangeUiPrem(UiEntity entity, int prem, int changeValue) => ShowChange(_premTxt, _premEffect, prem, changeValue);

    public void OnAnyChangeUiToken(UiEntity entity, int token, int valueChange) => ShowChange(_tokenTxt, _tokenEffect, token, valueChange);

    private void ShowChange(Text? text, MoneyEffect effect, int value, int change)
    {
        if (text != null && isActiveAndEnabled)
            StartCoroutine(ShowChangeValueText(text, value - change, value, CounterSeconds));
        else
            SetNumber(text, value);
        var shown = change >= 1 ? effect.addObj : effect.minusObj;
        shown?.SetActive(true);
    }

    public void OnAnyCrossmenuWindow(UiEntity entity, CrossmenuController.ETypeCrossmenu window,
        Stack<CrossmenuController.ETypeCrossmenu>? previousWindows, object[]? parameters)
    {
        ChangeButtonType(window);
        // Both settings windows have their own way back, and the options are not opened over the quick settings.
        gameObject.SetActive(window is not (CrossmenuController.ETypeCrossmenu.Setting or CrossmenuController.ETypeCrossmenu.SettingPages));
    }

    /// <summary>Rolls the counter from <paramref name="start"/> to <paramref name="end"/>; the last frame shows the end exactly.</summary>
    public static IEnumerator ShowChangeValueText(Text text, int start, int end, float seconds)
    {
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.deltaTime;
            var k = MathF.Min(1f, elapsed / seconds);
            SetNumber(text, (int)(start + (end - start) * k));
            if (elapsed >= seconds)
                yield break;
            yield return null;
        }
    }

    // A balance reads as the shop's prices do, its thousands grouped as the chosen language writes them (20,200 or 20.200).
    private static void SetNumber(Text? text, int value)
    {
        if (text != null)
            text.text = Convertors.Amount(value);
    }
}
