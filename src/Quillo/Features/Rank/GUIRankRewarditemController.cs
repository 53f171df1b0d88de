using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Rank;

/// <summary>
/// One reward cell of a rank card, free or premium: the reward's picture and words, its lock while it cannot be
/// taken and its taken mark. A press on a claimable cell claims; a press on a locked one explains why.
/// </summary>
public sealed class GUIRankRewarditemController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _button { get; private set; }
    public RawImage? _icon { get; private set; }
    public Text? _caption { get; private set; }
    public SceneObject? _lockObject { get; private set; }
    public SceneObject? _taken { get; private set; }
    public Image? _highlight { get; private set; }
    private RectTransform? _scaleObject;

    /// <summary>Hands the reward the press on it, the rectangle it grows by, its highlight, its picture and caption, its lock and its taken badge.</summary>
    public void Setup(Button button, RectTransform scaleObject, Image highlight, RawImage icon, Text caption, SceneObject lockObject, SceneObject taken)
    {
        _button = button ?? throw new ArgumentNullException(nameof(button));
        _scaleObject = scaleObject ?? throw new ArgumentNullException(nameof(scaleObject));
        _highlight = highlight ?? throw new ArgumentNullException(nameof(highlight));
        _icon = icon ?? throw new ArgumentNullException(nameof(icon));
        _caption = caption ?? throw new ArgumentNullException(nameof(caption));
        _lockObject = lockObject ?? throw new ArgumentNullException(nameof(lockObject));
        _taken = taken ?? throw new ArgumentNullException(nameof(taken));
    }

    public Action<int>? OnStandartClick;
    public Action? OnClickLockReward;

    private int _id;
    private bool _isVip;
    private bool _claimable;
    private bool _rewardIsToken;
    private bool _bound;

    public bool IsVip { get => _isVip; set => _isVip = value; }

    public bool LockItem
    {
        get => _lockObject != null && _lockObject.activeSelf;
        set => _lockObject?.SetActive(value);
    }

    public bool RewardIsToken
    {
        get => _rewardIsToken;
        set
        {
            _rewardIsToken = value;
            _taken?.SetActive(value);
        }
    }

    public bool Interacteble
    {
        get => _claimable;
        set => _claimable = value;
    }

    public void Initialization(LevelReward.LevelRewardType reward, int id)
    {
        if (!_bound)
        {
            _bound = true;
            _button?.onClick.AddListener(Press);
        }
        _id = id;
        if (_icon != null)
            _icon.texture = reward.reward is LevelBoxReward box ? TournamentArt.Box(box.typeBox)
                : reward.reward is LevelBasicReward { Reward: { } item } ? TournamentArt.Reward(item.reward) : TournamentArt.Box(0);
        if (_caption != null)
            _caption.text = TournamentRewardText.Describe(reward.reward);
    }

    private void Press()
    {
        if (_claimable)
            OnStandartClick?.Invoke(_id);
        else
            ClickToLockStandartReward();
    }

    /// <summary>A locked or taken cell: the premium window first for a premium cell, then the bubble that explains.</summary>
    public void ClickToLockStandartReward()
    {
        OnClickLockReward?.Invoke();
        var ui = Game.Contexts.ui;
        if (_rewardIsToken)
            ui.CreateEntity().AddCrossmenuLockItem(transform.position, SCRRaceHelpConfig.ETypeHelp.RewardReceve, 0, 0);
        else if (!_isVip || Game.Progress.RankRewardsData.boughtVip)
            ui.CreateEntity().AddCrossmenuLockItem(transform.position, SCRRaceHelpConfig.ETypeHelp.RankRewardIsClose, _id + 2, 0);
    }

    public void SetScaleAndHighlight(float scale, float highlight)
    {
        if (_scaleObject != null)
            _scaleObject.transform.localScale = new System.Numerics.Vector3(scale, scale, 1f);
        if (_highlight != null)
            _highlight.color = new Color(1f, 0.69f, 0.13f, 0.45f * highlight);
    }

    public void ResetScaleAndHighlight() => SetScaleAndHighlight(1f, 0f);
}
