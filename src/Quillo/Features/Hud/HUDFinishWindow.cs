using Quillo.Game;
using System.Collections;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Race.Finish;

namespace Quillo.Features.Hud;

/// <summary>
/// The result window: win or loss, the race's results counted up one after another, the choice of coin reward
/// (plain, multiplied for a video or without one, VIP, free) and the way back to the menu. It shows the lines of the
/// race's payout and asks it for the coins its buttons add; it pays and saves nothing itself.
/// </summary>
public sealed class HUDFinishWindow : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string ANIMATION_WIN = "Win";
    public const string ANIMATION_LOOSE = "Lose";
    public const float TIME_TO_NEXT_ADS_MIN = 3.0f;
    public const float TIME_TO_NEXT_ADS_MAX = 4.0f;
    public const float CountSeconds = 1f;
    public const float CoinSoundSpacing = 0.07f;

    public Text? _earlyWonReward;
    public Text? _finishFirstReward;
    public Text? _killCounter;
    public Text? _killReward;
    public Text? _experienceCounter;
    public Text? _totalReward;
    public Text? _missionCompleteReward;
    public Text? _loseHintText;
    public Text? _placeReward;
    public Text? _placeCaption;
    public Text? _pickedUpReward;

    /// <summary>What the total is made of, and the multiple a reward button applied.</summary>
    public Text? _totalHint;

    public SceneObject? _infoPanel;
    public SceneObject? _parentGO;
    public SceneObject? _winParent;
    public SceneObject? _loseParent;
    public SceneObject? _nextBtn;
    public SceneObject? _earlyWonParent;
    public SceneObject? _finishFirstParent;
    public SceneObject? _finishFirstYes;
    public SceneObject? _finishFirstNo;
    public SceneObject? _totalParent;
    public SceneObject? _missionCompleteParent;
    public SceneObject? _resetGoParent;
    public SceneObject? _parentHint;

    /// <summary>After a lost race, in the hint's place: the day's car offer, while it is on and its car is not the player's.</summary>
    public HUDFinishCarSpecialOffer? _carOffer;
    public SceneObject? _taskParent;
    public SceneObject? _infoPanelCompleted;
    public SceneObject? _experienceParent;
    public SceneObject? _placeParent;
    public SceneObject? _pickedUpParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? earlyWonReward, Text? finishFirstReward, Text? experienceCounter,
        Text? missionCompleteReward, Text? placeReward, Text? pickedUpReward, SceneObject? earlyWonParent,
        SceneObject? finishFirstParent, SceneObject? missionCompleteParent, SceneObject? experienceParent,
        SceneObject? placeParent, SceneObject? pickedUpParent)
    {
        _earlyWonReward = earlyWonReward;
        _finishFirstReward = finishFirstReward;
        _experienceCounter = experienceCounter;
        _missionCompleteReward = missionCompleteReward;
        _placeReward = placeReward;
        _pickedUpReward = pickedUpReward;
        _earlyWonParent = earlyWonParent;
        _finishFirstParent = finishFirstParent;
        _missionCompleteParent = missionCompleteParent;
        _experienceParent = experienceParent;
        _placeParent = placeParent;
        _pickedUpParent = pickedUpParent;
    }

    public List<ButtonClaim> _multiplayBtns = new();
    public List<ButtonClaim> _multiplayBtnsSkip = new();
    public ButtonClaim? _claimBtn;
    public ButtonClaimVip? _btnVipReward;
    public ButtonClaim? _btnFreeReward;
    public Button? _btnNext;
    public Button? _btnRestart;

    /// <summary>The lost race's task line: a localisation key whose "*" stands for the amount.</summary>
    public Quillo.Shared.Ui.Widgets.GUITaskValues? _tasks;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? killCounter, Text? killReward, Text? totalReward, Text? loseHintText, Text? placeCaption,
        Text? totalHint, SceneObject? infoPanel, SceneObject? parentGO, SceneObject? winParent, SceneObject? loseParent,
        SceneObject? nextBtn, SceneObject? totalParent, SceneObject? parentHint, HUDFinishCarSpecialOffer? carOffer,
        SceneObject? taskParent, SceneObject? infoPanelCompleted, ButtonClaim? claimBtn, ButtonClaimVip? btnVipReward,
        ButtonClaim? btnFreeReward, Button? btnNext, Quillo.Shared.Ui.Widgets.GUITaskValues? tasks)
    {
        _killCounter = killCounter;
        _killReward = killReward;
        _totalReward = totalReward;
        _loseHintText = loseHintText;
        _placeCaption = placeCaption;
        _totalHint = totalHint;
        _infoPanel = infoPanel;
        _parentGO = parentGO;
        _winParent = winParent;
        _loseParent = loseParent;
        _nextBtn = nextBtn;
        _totalParent = totalParent;
        _parentHint = parentHint;
        _carOffer = carOffer;
        _taskParent = taskParent;
        _infoPanelCompleted = infoPanelCompleted;
        _claimBtn = claimBtn;
        _btnVipReward = btnVipReward;
        _btnFreeReward = btnFreeReward;
        _btnNext = btnNext;
        _tasks = tasks;
    }

    public Animator? _windowAnimation;
    public float _timerWaitStartResult = 0.5f;
    public bool _showMultiplayButtons;

    public Action? EventAfterStart;
    public int _sumTotalReward;
    public int _sumClaimReward;
    public float _clickReward;
    public int _startMultiPlay = 2;
    public bool _wonLevel;

    private Routine? _total;
    private RaceResultPayout? _payout;
    private bool _rewardTaken;
    private int _placeCoins;
    private int _pickedUpCoins;
    private string _totalParts = string.Empty;

    protected override void Start()
    {
        _claimBtn?.btn?.onClick.AddListener(ClaimReward);
        _btnNext?.onClick.AddListener(GoToCrossmenu);
        for (var i = 0; i < _multiplayBtns.Count; i++)
        {
            var index = i;
            _multiplayBtns[i].btn?.onClick.AddListener(() => MultiplayClick(index));
        }
        for (var i = 0; i < _multiplayBtnsSkip.Count; i++)
        {
            var index = i;
            _multiplayBtnsSkip[i].btn?.onClick.AddListener(() => AdsDisable(index));
        }
        _btnVipReward?.Button?.onClick.AddListener(TakeVipReward);
        _btnFreeReward?.btn?.onClick.AddListener(TakeRewardFree);
        Game.Contexts.ui.CreateEntity().AddFinishWindow(this);
        EventAfterStart?.Invoke();
    }

    /// <summary>
    /// Shows the race's result as <paramref name="payout"/> holds it: the verdict, its lines and their total, which
    /// is what the race paid; the reward buttons ask the same payout for more.
    /// </summary>
    public void OpenWindow(RaceResultPayout payout, bool playerDead)
    {
        _payout = payout;
        var lines = payout.Lines;
        var won = lines.Won;
        var firstWin = lines.FirstPlay;
        var earlyFinish = lines.EarlyWin;
        var finishFirst = lines.FinishFirst;
        _infoPanelCompleted?.SetActive(!firstWin);
        _infoPanel?.SetActive(firstWin);
        if (!firstWin)
        {
            _claimBtn?.parent?.SetActive(false);
            _nextBtn?.SetActive(true);
        }
        _pickedUpCoins = lines.PickedUpCoins;
        _sumTotalReward = lines.Total;
        _wonLevel = won;
        _parentHint?.SetActive(!won);
        _taskParent?.SetActive(!won);
        _loseParent?.SetActive(!won);
        _resetGoParent?.SetActive(!won);
        _totalParent?.SetActive(false);
        _winParent?.SetActive(won);
        _missionCompleteParent?.SetActive(won && lines.MissionCoins != 0);
        _finishFirstYes?.SetActive(false);
        _finishFirstNo?.SetActive(false);
        _finishFirstParent?.SetActive(won && finishFirst && !earlyFinish);
        _earlyWonParent?.SetActive(won && earlyFinish);
        // A place's coins not shown as a first place or an early win get their own line, so the rows add up to the
        // total; a lost race always names its place, a wrecked car's with the word that it was wrecked there.
        var placeShown = won && (earlyFinish || finishFirst);
        _placeCoins = placeShown ? 0 : lines.PlaceCoins;
        _placeParent?.SetActive(!placeShown && lines.Place > 0 && (_placeCoins != 0 || !won));
        if (_placeCaption != null && lines.Place > 0)
            _placeCaption.text = Convertors.Localize(lines.Wrecked ? "Wrecked in place *" : "Finished in place *")
                .Replace("*", HudText.Number(lines.Place));
        _pickedUpParent?.SetActive(_pickedUpCoins != 0);
        _experienceParent?.SetActive(lines.Experience != 0);
        var placeWord = won && earlyFinish ? "total_all_destroyed" : won && finishFirst ? "total_first" : "total_place";
        _totalParts = TotalParts(placeWord, lines.PlaceCoins, lines.KillCoins, _pickedUpCoins, lines.MissionCoins);
        WriteTotalHint(1);
        _windowAnimation?.SetTrigger(won ? ANIMATION_WIN : ANIMATION_LOOSE);
        if (_claimBtn?.valueClaim != null) _claimBtn?.valueClaim.text = HudText.Number(_sumTotalReward);
        // Each multiple shows what it pays in all, as CLAIM does.
        for (var i = 0; i < _multiplayBtns.Count; i++)
            if (_multiplayBtns[i].valueClaim is { } pays) pays.text = HudText.Number(_sumTotalReward + (int)(MultipleShare(i) * _sumTotalReward));
        for (var i = 0; i < _multiplayBtnsSkip.Count; i++)
            if (_multiplayBtnsSkip[i].valueClaim is { } pays) pays.text = HudText.Number((i + _startMultiPlay) * _sumTotalReward);
        if (firstWin) ShowMultiplayButtonReward(won);
        if (!won)
        {
            // A lost race takes its coins by itself once its lines are up; there is nothing to claim.
            _claimBtn?.parent?.SetActive(false);
            ShowFinishTask();
            ShowLoseHint(playerDead);
        }
        if (firstWin)
            StartCoroutine(ShowWindow(won, earlyFinish, finishFirst, lines.PlaceCoins, lines.Kills, lines.KillCoins, lines.Experience,
                lines.MissionCoins, false));
        // Shown once filled, so no frame shows the other verdict or an empty list.
        _parentGO?.SetActive(true);
        // Once the window is up, so the offer's price can wait for the store.
        ShowCarOffer(!won);
    }

    // A lost race: a better car for the next one, the first car offer whose car the player has not got, bought from
    // here through the store once the car offers are open to the player; once it is bought the panel says it is theirs.
    private void ShowCarOffer(bool lost)
    {
        if (_carOffer == null)
            return;
        var offer = lost ? CarOffer(Game) : null;
        _carOffer.Active = offer != null;
        if (offer == null)
            return;
        _parentHint?.SetActive(false);
        // The car bought stays on the panel, named as the player's own, so the purchase is seen where it was made.
        _carOffer.OnPurchaseComplete = _carOffer.ShowBought;
        _carOffer.Initialization(offer!.sku, offer.idCar);
    }

    /// <summary>The car offer a lost race makes: the first of the car offers whose car is not open and not bought.</summary>
    public static SCRCarSpecialOfferConfig.CarSpecialOfferItem? CarOffer(QuilloGame game)
    {
        if (SCRCarSpecialOfferConfig.Of(game) is not { } config
            || !game.Progress.MainMissionsData.GetLevel(config.openAfterMission.idMission).isOpen)
            return null;
        foreach (var offer in config.carOffers)
            if (!game.Progress.CarsData.GetCar(offer.idCar).IsOpen && !game.Progress.ProgressData.boughtProduct.Contains(offer.sku))
                return offer;
        return null;
    }

    private void ShowFinishTask()
    {
        var game = Game.Contexts.game;
        if (_tasks == null || !game.hasTaskValues || game.taskValues.tasksValues is not { Count: > 0 } tasks) return;
        _tasks.InitializationTask(tasks[0].task, (int)tasks[0].needValue);
    }

    private void ShowLoseHint(bool playerDead)
    {
        var global = Game.Contexts.global;
        var config = global.hasMissionAndSave ? global.missionAndSave.config : null;
        if (config is not { TaskValues.Count: > 0 }) return;
        var kind = Helper.GetLoseFinishHint(Game, config.TaskValues[0].task, playerDead);
        var entry = SCRHintConfig.Of(Game)?.GetFinishLoseHint(kind);
        if (entry != null && _loseHintText != null)
            _loseHintText.text = SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(entry.textId) ?? string.Empty;
    }

    private void ShowMultiplayButtonReward(bool won)
    {
        var vip = Game.Progress.ProgressData.Vip;
        var left = (SCRVip.Of(Game)?.NumberOfFinishRewards ?? 0) - Game.Progress.RefreshData.countFinishVipRewrds;
        if (!vip.IsActive || !won || left < 1) return;
        _btnVipReward?.Parent?.SetActive(true);
        if (_btnVipReward?.Value != null) _btnVipReward?.Value.text = HudText.Number(2 * _sumTotalReward);
        if (_btnVipReward?.InStock != null) _btnVipReward?.InStock.text = Convertors.Localize("IN STOCK:") + " " + HudText.Number(left);
    }

    public IEnumerator ShowWindow(bool won, bool earlyFinish, bool finishFirst, int rewardFinishFirst, int countKill, int rewardCountKill,
        int experience, int winReward, bool multiplay)
    {
        _ = multiplay;
        yield return new WaitForSeconds(_timerWaitStartResult);
        if (!won)
        {
            if (_killCounter != null) _killCounter.text = HudText.Number(countKill);
            if (_killReward != null) _killReward.text = HudText.Number(rewardCountKill);
            if (_placeReward != null) _placeReward.text = HudText.Number(_placeCoins);
            if (_pickedUpReward != null) _pickedUpReward.text = HudText.Number(_pickedUpCoins);
            _nextBtn?.SetActive(true);
            _claimBtn?.parent?.SetActive(false);
            ClaimReward();
            yield break;
        }
        if (experience != 0) yield return Count(_experienceCounter, 0, experience);
        if (earlyFinish) yield return Count(_earlyWonReward, 0, rewardFinishFirst);
        else if (finishFirst) yield return Count(_finishFirstReward, 0, rewardFinishFirst);
        else if (_placeCoins != 0) yield return Count(_placeReward, 0, _placeCoins);
        StartCoroutine(Count(_killCounter, 0, countKill));
        yield return Count(_killReward, 0, rewardCountKill);
        if (_pickedUpCoins != 0) yield return Count(_pickedUpReward, 0, _pickedUpCoins);
        if (winReward != 0) yield return Count(_missionCompleteReward, 0, winReward);
    }

    /// <summary>
    /// "First 120 + rivals 40 + coins 15 + mission 200": the race's coins the total is made of, each part named as the
    /// line that pays it. <paramref name="placeWord"/> is the key of the word for the line the place's coins are shown
    /// on (finished first, all rivals destroyed, or a place).
    /// </summary>
    public static string TotalParts(string placeWord, int place, int rivals, int pickedUp, int mission)
    {
        var parts = new List<string>(4);
        if (place != 0) parts.Add(Convertors.Localize(placeWord) + " " + HudText.Number(place));
        if (rivals != 0) parts.Add(Convertors.Localize("total_rivals") + " " + HudText.Number(rivals));
        if (pickedUp != 0) parts.Add(Convertors.Localize("total_coins") + " " + HudText.Number(pickedUp));
        if (mission != 0) parts.Add(Convertors.Localize("total_mission") + " " + HudText.Number(mission));
        var line = string.Join(" + ", parts);
        return line.Length == 0 ? line : char.ToUpperInvariant(line[0]) + line[1..];
    }

    // The parts of the total, and the multiple a reward button gave them (a half more for the second video). A total
    // of one part, not multiplied, is that part's own line: it says nothing more.
    private void WriteTotalHint(float multiple)
    {
        if (_totalHint == null) return;
        if (_totalParts.Length == 0 || (multiple == 1f && !_totalParts.Contains(" + ", StringComparison.Ordinal)))
        {
            _totalHint.text = string.Empty;
            return;
        }
        _totalHint.text = multiple == 1f ? _totalParts
            : multiple == 1.5f ? "(" + _totalParts + ") + 50%"
            : "(" + _totalParts + ") x" + HudText.Number((int)multiple);
    }

    private IEnumerator Count(Text? text, int start, int nextValue) =>
        ShowResultValue(text, start, nextValue, Vector3.One, CountSeconds, 0f, CoinSoundSpacing);

    /// <summary>
    /// Counts <paramref name="text"/> from <paramref name="start"/> to <paramref name="nextValue"/> in real time, with a
    /// coin tick at most every <paramref name="frequency"/> seconds.
    /// </summary>
    public IEnumerator ShowResultValue(Text? text, int start, int nextValue, Vector3 scale, float timePlay, float waitPause, float frequency)
    {
        yield return new WaitForSecondsRealtime(waitPause);
        if (text == null) yield break;
        var t = 0f;
        var kept = text.transform.localScale;
        text.transform.localScale = scale;
        var last = start;
        var sound = 0f;
        while (t < timePlay)
        {
            t += Time.unscaledDeltaTime;
            sound = Math.Clamp(sound - Time.unscaledDeltaTime, 0f, frequency);
            var v = (int)(start + (nextValue - start) * Math.Clamp(t / timePlay, 0f, 1f));
            if (v != last)
            {
                text.text = HudText.Number(v);
                if (sound == 0f)
                {
                    Game.Contexts.sound.CreateEntity()
                        .AddAudioManager(Audio.Action.CoinsQuick, AudioManagerComponent.ETypePlaySound.Play, false, false);
                    sound = frequency;
                }
                last = v;
            }
            if (t < timePlay) yield return null;
        }
        text.transform.localScale = kept;
    }

    private void DisableButtons()
    {
        foreach (var b in _multiplayBtns) b.parent?.SetActive(false);
        foreach (var b in _multiplayBtnsSkip) b.parent?.SetActive(false);
        _btnVipReward?.Parent?.SetActive(false);
        _btnFreeReward?.parent?.SetActive(false);
        _totalParent?.SetActive(true);
        _nextBtn?.SetActive(true);
        _claimBtn?.parent?.SetActive(false);
    }

    private void CountTotal(int from, int to)
    {
        if (_total != null) StopCoroutine(_total);
        _total = StartCoroutine(Count(_totalReward, from, to));
    }

    private static void NextVideoTime(QuilloGame game) => game.Progress.ProgressData.timeMultiplayVideo =
        game.Progress.Clock.LocalNow.AddMinutes(SeededRandom.Shared.Range(TIME_TO_NEXT_ADS_MIN, TIME_TO_NEXT_ADS_MAX));

    // One reward path a window: a second press (CLAIM while a lost race claims by itself, a key and a click in the
    // same moment) must neither count the total up again nor ask for more coins.
    private bool TakeReward()
    {
        if (_rewardTaken) return false;
        _rewardTaken = true;
        return true;
    }

    public void ClaimReward()
    {
        if (!TakeReward()) return;
        RaceAnalytics.Current.LogFirebase("AfterRace_Claim");
        DisableButtons();
        CountTotal(_sumClaimReward, _sumClaimReward + _sumTotalReward);
        _sumClaimReward += _sumTotalReward;
    }

    // The multiply video: shown within the day's limit of finish videos (ours grant at once), else none is found and
    // the multiply buttons go, the plain claim staying.
    public void MultiplayClick(int i)
    {
        if (_rewardTaken) return;
        _clickReward = MultipleShare(i);
        var refresh = Game.Progress.RefreshData;
        refresh.waitFinishMultiplay = Math.Clamp(refresh.waitFinishMultiplay - 1, 0, 10);
        Debug.Log("HUD => finish ads " + HudText.Number(refresh.waitFinishMultiplay));
        var adverts = AdvertWrapperSystem.Instance;
        if (adverts.AdsTypeAvailable(AdvertWrapperSystem.ETypeAds.FinishMultiplay))
            adverts.ShowRewardAd(AdvertWrapperSystem.ETypeAds.FinishMultiplay, VideoComplete, VideoNotFound);
        else
            VideoNotFound();
    }

    // The share of the reward a multiple adds: the whole again for x2, a half for +50%.
    private static float MultipleShare(int i) => i == 0 ? 1f : 0.5f;

    public void VideoComplete()
    {
        if (!TakeReward()) return;
        var extra = (int)(_clickReward * _sumTotalReward);
        DisableButtons();
        CountTotal(0, _sumTotalReward + extra);
        _sumClaimReward += extra;
        WriteTotalHint(1f + _clickReward);
        NextVideoTime(Game);
        _payout?.PayMore(extra, RaceResultPayout.MultipleHistory);
        var doubled = _clickReward == 1f;
        var analytics = RaceAnalytics.Current;
        analytics.LogEvent("Video", "Ads Watched", doubled ? "x2" : "+50%");
        AppsFlyerWrapper.LogEvent("RV_finish", new Dictionary<string, string> { ["Placement"] = "reward_x2" });
        AdjustWrapper.LogEvent("RV_finish", "Placement", "reward_x2");
        AdvertWrapperSystem.Instance.ChangeAdsValue(AdvertWrapperSystem.ETypeAds.FinishMultiplay);
        analytics.LogEvent("Video", "Finish Ads", HudText.Number(Game.Progress.RefreshData.countWatchFinishAds));
        analytics.LogFirebase(doubled ? "AfterRace_Claimx2" : "AfterRace_Claim50");
    }

    public void VideoNotFound()
    {
        NextVideoTime(Game);
        foreach (var b in _multiplayBtns) b.parent?.SetActive(false);
        foreach (var b in _multiplayBtnsSkip) b.parent?.SetActive(false);
        _btnVipReward?.Parent?.SetActive(false);
        _btnFreeReward?.parent?.SetActive(false);
    }

    public void AdsDisable(int i)
    {
        if (!TakeReward()) return;
        // The race has paid the reward once already: a multiple of n adds n - 1 more, so the total shown is the
        // total paid.
        var multiple = i + _startMultiPlay;
        var paid = multiple * _sumTotalReward;
        DisableButtons();
        CountTotal(_sumClaimReward, _sumClaimReward + paid);
        _sumClaimReward += paid;
        WriteTotalHint(multiple);
        NextVideoTime(Game);
        _payout?.PayMore(paid - _sumTotalReward, RaceResultPayout.MultipleHistory);
    }

    public void TakeVipReward()
    {
        if (!TakeReward()) return;
        DisableButtons();
        CountTotal(0, 2 * _sumTotalReward);
        _sumClaimReward = 2 * _sumTotalReward;
        Game.Progress.RefreshData.countFinishVipRewrds++;
        WriteTotalHint(2f);
        _payout?.PayMore(_sumTotalReward, RaceResultPayout.VipHistory);
    }

    public void TakeRewardFree()
    {
        if (!TakeReward()) return;
        DisableButtons();
        CountTotal(0, 2 * _sumTotalReward);
        _sumClaimReward = 2 * _sumTotalReward;
        WriteTotalHint(2f);
        _payout?.PayMore(_sumTotalReward, RaceResultPayout.FreeHistory);
    }

    public void GoToCrossmenu()
    {
        Game.Contexts.backEnd.CreateEntity().isCheckAchievement = true;
        if (_wonLevel && !_showMultiplayButtons && AdvertWrapperSystem.Instance.AdsTypeAvailable(AdvertWrapperSystem.ETypeAds.Interstitial) &&
            Quillo.Shared.Core.Network.NetworkManager.Instance.NetworkAvailable)
            AdvertWrapperSystem.Instance.RequestInterstitial(InterstitialClose, InterstitialClose);
        // What the race paid is saved already, by its payout as it paid.
        if (!_wonLevel) CheckLoseOpenMission(Game);
    }

    /// <summary>The button the accept key presses: CLAIM while it is offered, else NEXT once it shows; or null.</summary>
    public Button? AcceptButton =>
        _claimBtn is { parent.activeInHierarchy: true, btn: { } claim } ? claim
        : _btnNext is { gameObject.activeInHierarchy: true } next ? next
        : null;

    /// <summary>
    /// The button the shop key presses: the first reward offered of x2, +50%, the multiples without a video, VIP and
    /// free, then a restart; or null.
    /// </summary>
    public Button? ShopKeyButton
    {
        get
        {
            foreach (var b in _multiplayBtns)
                if (b is { parent.activeInHierarchy: true, btn: { } button }) return button;
            foreach (var b in _multiplayBtnsSkip)
                if (b is { parent.activeInHierarchy: true, btn: { } button }) return button;
            if (_btnVipReward is { Parent.activeInHierarchy: true, Button: { } vip }) return vip;
            if (_btnFreeReward is { parent.activeInHierarchy: true, btn: { } free }) return free;
            return _btnRestart is { gameObject.activeInHierarchy: true } restart ? restart : null;
        }
    }

    /// <summary>The accept key: a click on CLAIM, else on NEXT.</summary>
    public void OnAcceptPerformed() => Press(AcceptButton);

    /// <summary>The shop key: a click on the first reward offered (see <see cref="ShopKeyButton"/>).</summary>
    public void OnOpenShopPerformed() => Press(ShopKeyButton);

    private static void Press(Button? button)
    {
        if (button != null && button.IsInteractable())
            Helper.SimulateClick(RectTransform.Of(button.gameObject));
    }

    // The interstitial after a won race leads nowhere of its own.
    private static void InterstitialClose() { }

    /// <summary>Asks the menu to reopen the lost race's mode.</summary>
    public static void CheckLoseOpenMission(QuilloGame game)
    {
        var global = game.Contexts.global;
        if (global.hasMainMission)
        {
            var id = global.mainMission.idLevel;
            var missions = SCRMainMissionConfig.Of(game);
            global.ReplaceCrossmenuLoadMainMission(true, missions?.GetMainCareerChapterByIdMission(id)?.idChapter ?? 0,
                missions?.GetTypeChapterByIdCareerMission(id) ?? default);
        }
        else if (global.hasDayliTournament)
        {
            global.ReplaceCrossmenuLoadDailyTournament(true, global.dayliTournament.idTournamnet);
        }
        else if (global.hasEndless)
        {
            var endless = global.endless;
            var levels = Quillo.Features.Tournaments.EndlessTournaments.LevelCount(game, endless.idTournament);
            if (endless.idLevel + 1 < levels) global.ReplaceCrossmenuLoadEndlessMission(true, endless.idTournament);
        }
        else if (global.hasArenaMission)
        {
            global.ReplaceCrossmenuLoadArenaMission(true, global.arenaMission.idTournament);
        }
        else if (global.hasGameSeason)
        {
            global.ReplaceCrossmenuLoadSeason(true);
        }
    }
}
