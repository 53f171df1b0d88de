using Quillo.Shared.Config;
using Quillo.Progress;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using Quillo.Features.Tournaments;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using Quillo.Game;

namespace Quillo.Features.Career;

/// <summary>
/// The boss fight over the career strip: the boss's picture and colour, the chapter's reward, and Fight until the
/// boss is beaten, then Take reward once the reward is open, then the taken mark. It is not a hub screen: the career
/// screen shows it and Back closes only it.
/// </summary>
public sealed class CareerBossMissionWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    // Enter has a meaning of its own here (see OnFocused); it does not also press the selection.
    public override bool AcceptPressesSelection => false;

    public RawImage? _imageBoss { get; private set; }
    public Button? _btnGo { get; private set; }
    public Button? _btnRestart { get; private set; }
    public Button? _btnTakeReward { get; private set; }
    public Button? _btnClose { get; private set; }
    public ShopRewardCard? _basicReward { get; private set; }
    public SceneObject? _boxReward { get; private set; }
    public SceneObject? _takenReward { get; private set; }
    public SceneObject? _rewardHeaderParent { get; private set; }
    private List<Graphic> _images = new();

    /// <summary>Shows what a basic reward gave once it is taken.</summary>
    private ITournamentRewardWindow? _rewardWindowItem;

    /// <summary>Hands the window the pop-up that shows what a claim granted, the parts tinted in the boss's colour, the boss's picture, the reward's header, card, chest and taken badge, and the Fight, Take reward, Race again and Close buttons.</summary>
    public void Setup(ITournamentRewardWindow rewardWindowItem, IEnumerable<Graphic> images, RawImage imageBoss, SceneObject rewardHeaderParent, ShopRewardCard basicReward,
        SceneObject boxReward, SceneObject takenReward, Button btnGo, Button btnTakeReward, Button btnRestart, Button btnClose)
    {
        _images = new List<Graphic>(images ?? throw new ArgumentNullException(nameof(images)));
        _rewardWindowItem = rewardWindowItem ?? throw new ArgumentNullException(nameof(rewardWindowItem));
        _imageBoss = imageBoss ?? throw new ArgumentNullException(nameof(imageBoss));
        _rewardHeaderParent = rewardHeaderParent ?? throw new ArgumentNullException(nameof(rewardHeaderParent));
        _basicReward = basicReward ?? throw new ArgumentNullException(nameof(basicReward));
        _boxReward = boxReward ?? throw new ArgumentNullException(nameof(boxReward));
        _takenReward = takenReward ?? throw new ArgumentNullException(nameof(takenReward));
        _btnGo = btnGo ?? throw new ArgumentNullException(nameof(btnGo));
        _btnTakeReward = btnTakeReward ?? throw new ArgumentNullException(nameof(btnTakeReward));
        _btnRestart = btnRestart ?? throw new ArgumentNullException(nameof(btnRestart));
        _btnClose = btnClose ?? throw new ArgumentNullException(nameof(btnClose));
    }

    /// <summary>Raised after the reward has been taken, so the strip can refresh.</summary>
    public Action? OnBossClaimReward;

    private int _idChapter;
    private SCRChapterItemConfig? _chapterItem;
    private LevelReward? _levelReward;
    private ProgressCokies.Level? _missionSave;
    private AssetHandle<Texture2D>? _operation;
    private Action<InputAction.CallbackContext>? _accept;
    private bool _bound;

    public override bool IsDialog => true;

    public int ShownChapter => _idChapter;

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btnClose?.onClick.AddListener(CloseWindow);
        _btnTakeReward?.onClick.AddListener(ClickReward);
        _btnGo?.onClick.AddListener(StartBossMission);
        _btnRestart?.onClick.AddListener(StartBossMission);
    }

    public override void Init() => Bind();

    public void ShowWindow(int idBossChapter)
    {
        Bind();
        _idChapter = idBossChapter;
        _chapterItem = SCRMainMissionConfig.Of(Game)?.GetChapter(ETypeChapter.bossChapter, idBossChapter);
        if (_chapterItem is not { missions.Count: > 0 })
        {
            Debug.LogError("[CareerBossMissionWindow]: no boss chapter " + idBossChapter);
            return;
        }
        _missionSave = Game.Progress.MainMissionsData.GetLevel(_chapterItem.missions[0].idMission);
        _missionSave.newLevel = false;
        _operation?.Release();
        _operation = SCRTextureNameConfig.Of(Game)?.GetItem(_chapterItem.idPackTexture)?.TextureAsync;
        ActiveWindow = true;
        if (_operation != null && isActiveAndEnabled)
            StartCoroutine(WaitPicture(_operation));
        if (SCRPatternIconsConfig.Of(Game) is { } icons)
            foreach (var graphic in _images)
                graphic.color = icons.GetBossColor(_chapterItem.idPackTexture);
        InitializationReward();
        SelectFirstButton();
    }

    private System.Collections.IEnumerator WaitPicture(AssetHandle<Texture2D> operation)
    {
        while (!operation.IsDone)
            yield return null;
        if (_imageBoss != null && operation == _operation && operation.Result is { } texture)
        {
            _imageBoss.texture = texture;
            _imageBoss.enabled = true;
        }
    }

    private ProgressCokies.LevelBox? RewardSave =>
        _levelReward == null ? null : Game.Progress.MainMissionsData.GetReward(_levelReward.indexReward);

    private void InitializationReward()
    {
        _levelReward = _chapterItem is { rewardAfterMissions.Count: > 0 } chapter ? chapter.rewardAfterMissions[0] : null;
        var shown = _levelReward == null ? null : SCRSubstitudeConfig.Of(Game)?.ChangeReward(Game, _levelReward) ?? _levelReward;
        var save = RewardSave;
        var claimable = save is { open: true, takeStandart: false };
        var taken = save is { open: true, takeStandart: true };
        var kind = shown?.standartReward.reward;
        if (kind is LevelBasicReward { Reward: { } first } && _basicReward != null)
            _basicReward.Init(first.reward, first.value);
        _basicReward?.gameObject.SetActive(!taken && kind is LevelBasicReward);
        _boxReward?.SetActive(!taken && kind is LevelBoxReward);
        _takenReward?.SetActive(taken);
        _btnTakeReward?.gameObject.SetActive(claimable);
        _btnGo?.gameObject.SetActive(!claimable && _missionSave is { won: false });
        _btnRestart?.gameObject.SetActive(false);
        _rewardHeaderParent?.SetActive(!taken && shown != null);
    }

    /// <summary>Records the boss fight as the mission to race and goes to the garage to start it.</summary>
    public void StartBossMission()
    {
        // One press, whichever of the button and the accept key came first.
        if (!ActiveWindow || _chapterItem is not { missions.Count: > 0 } || _missionSave == null)
            return;
        var mission = _chapterItem.missions[0];
        var contexts = Game.Contexts;
        CrossmenuController.ClearGlobalState(Game);
        contexts.global.ReplaceMainMission(mission.idMission);
        Helper.ChangeCrossmenuState(contexts.ui, CrossmenuController.ETypeCrossmenu.Garage, true);
        contexts.ui.CreateEntity().isMainMissionClick = true;
        contexts.global.ReplaceMissionAndSave(mission.levelConfig, _missionSave);
        CloseWindow();
    }

    public void CloseWindow() => ActiveWindow = false;

    public override void OnBackClick()
    {
        base.OnBackClick();
        CloseWindow();
    }

    /// <summary>
    /// Takes the reward: it is marked taken in the same step as it is granted (a chest opens on the chest screen,
    /// a basic reward is granted and then shown), so closing what shows it cannot lose it.
    /// </summary>
    public void ClickReward()
    {
        if (!ActiveWindow)
            return;
        var save = RewardSave;
        CloseWindow();
        if (_levelReward == null || save is not { open: true, takeStandart: false })
            return;
        var reward = SCRSubstitudeConfig.Of(Game)?.ChangeReward(Game, _levelReward) ?? _levelReward;
        switch (reward.standartReward.reward)
        {
            case LevelBoxReward box:
                save.takeStandart = true;
                Game.Progress.Save();
                TournamentClaims.Chest(box.typeBox, AfterClaimBoxReward);
                break;
            case LevelBasicReward basic:
                TakeStandardReward(basic, save);
                break;
        }
    }

    private void TakeStandardReward(LevelBasicReward reward, ProgressCokies.LevelBox save)
    {
        foreach (var item in reward.items)
            RewardsController.TakeReward(item.reward, item.value, "win");
        save.takeStandart = true;
        Game.Progress.Save();
        _rewardWindowItem?.Show(reward);
        AfterClaim();
    }

    public void AfterClaimBoxReward() => AfterClaim();

    private void AfterClaim()
    {
        _btnTakeReward?.gameObject.SetActive(false);
        _takenReward?.SetActive(true);
        _basicReward?.gameObject.SetActive(false);
        _boxReward?.SetActive(false);
        _btnGo?.gameObject.SetActive(_missionSave is { won: false });
        _btnRestart?.gameObject.SetActive(false);
        OnBossClaimReward?.Invoke();
    }

    // The keyboard and the pad start on the window's one action.
    private void SelectFirstButton()
    {
        if (FirstActive() is { } button)
            EventSystem.current?.SetSelectedGameObject(button.gameObject);
    }

    private Button? FirstActive()
    {
        foreach (var button in new[] { _btnGo, _btnTakeReward, _btnRestart })
            if (button != null && button.gameObject.activeInHierarchy)
                return button;
        return null;
    }

    public override void OnFocused() => Controls.Ui["Accept"].performed += _accept ??= _ => OnAcceptPerformed();

    public override void OnUnFocused()
    {
        if (_accept != null)
            Controls.Ui["Accept"].performed -= _accept;
    }

    public void OnAcceptPerformed()
    {
        if (FirstActive() is { } button)
            Helper.SimulateClick(RectTransform.Of(button.gameObject));
    }

    protected override void OnDestroy()
    {
        _operation?.Release();
        base.OnDestroy();
    }
}
