/*
 * Fills one rank card from the reward config and the player's saved progress, and decides which of
 * its two cells can be claimed. Setup comes first and stores the widgets; Initialization then
 * picks the rank, routes the cells' presses to the card's own callbacks and ends in UpdateInfo.
 * UpdateInfo can run again on its own after a claim or a premium purchase. The claimable flag
 * lives in the cells, and the pulse and HasClaimable read it back from there.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Rank;

/// <summary>
/// The card of one rank (card i stands for rank i + 2): its number, the stars it needs, a bar of the way there,
/// and its free and premium reward cells with their taken marks.
/// </summary>
public sealed class GUIRankRewardPrototype : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public GUIRankRewarditemController? _standartReward { get; private set; }
    public GUIRankRewarditemController? _vipReward { get; private set; }
    private Image? _slider;
    private Text? _rankTxt;
    private Text? _needXpToNextLvl;
    private SceneObject? _takenStandartItem;
    private SceneObject? _takeVipItem;

    /// <summary>Hands the card the rank's number, the stars it needs and their bar, and its free and premium rewards (whose taken badges it shows).</summary>
    public void Setup(Text rankTxt, Text needXpToNextLvl, Image slider, GUIRankRewarditemController standartReward, GUIRankRewarditemController vipReward)
    {
        _rankTxt = rankTxt ?? throw new ArgumentNullException(nameof(rankTxt));
        _needXpToNextLvl = needXpToNextLvl ?? throw new ArgumentNullException(nameof(needXpToNextLvl));
        _slider = slider ?? throw new ArgumentNullException(nameof(slider));
        _standartReward = standartReward ?? throw new ArgumentNullException(nameof(standartReward));
        _vipReward = vipReward ?? throw new ArgumentNullException(nameof(vipReward));
        _takenStandartItem = standartReward._taken;
        _takeVipItem = vipReward._taken;
    }

    /// <summary>
    /// These carry the card's zero-based id, not the rank number shown on it.
    /// </summary>
    public Action<int>? OnClickStandart;
    public Action<int>? OnClickVip;
    public Action? OnClickLockVipReward;

    private int _idItem;
    /// <summary>
    /// Null until Initialization has run, and UpdateInfo does nothing while it is null.
    /// </summary>
    private ProgressCokies.RankReward? _save;

    public int ID => _idItem;

    public GUIRankRewarditemController? RewardObject => _standartReward;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>Reached once the player's level passes the rank before it.</summary>
    public static bool Reached(QuilloGame game, int idItem) => idItem + 1 < game.Progress.ProgressData.PlayerLvl;

    /// <summary>
    /// For idItem 3 the card shows rank 5, reads the level table at index 4 and counts as reached
    /// from player level 5, since 3 + 1 &lt; 5.
    /// </summary>
    public void Initialization(int idItem)
    {
        _idItem = idItem;
        _save = Game.Progress.RankRewardsData.GetItem(idItem);
        var item = SCRLevelRewardConfig.Of(Game).GetItem(idItem);
        if (item == null)
            return;
        // The config's own reward stands when there is no substitution config or it returns null.
        var reward = SCRSubstitudeConfig.Of(Game)?.ChangeReward(Game, item.levelReward) ?? item.levelReward;
        if (_standartReward != null)
        {
            _standartReward.Initialization(reward.standartReward, idItem);
            // Plain assignment, so a repeated Initialization replaces the handler instead of
            // stacking it. The lambda reads OnClickStandart at press time, so that callback may be
            // set later.
            _standartReward.OnStandartClick = id => OnClickStandart?.Invoke(id);
        }
        if (_vipReward != null)
        {
            _vipReward.Initialization(reward.vipReward, idItem);
            _vipReward.OnStandartClick = id => OnClickVip?.Invoke(id);
            _vipReward.OnClickLockReward = () => OnClickLockVipReward?.Invoke();
        }
        if (_rankTxt != null)
            _rankTxt.text = (idItem + 2).ToString(CultureInfo.InvariantCulture);
        if (_needXpToNextLvl != null)
            _needXpToNextLvl.text = Quillo.Shared.Core.Helpers.Convertors.Localize("* stars").Replace("*", NeedStars(idItem).ToString(CultureInfo.InvariantCulture));
        var level = Game.Progress.ProgressData.PlayerLvl;
        // At player level 5, card 3 is full (4 < 5), card 4 shows the progress within the level (5
        // == 5) and card 5 is empty.
        if (_slider != null)
            _slider.fillAmount = Reached(Game, idItem) ? 1f : level == idItem + 1 ? Game.Progress.ProgressData.PlayerLvlProgress : 0f;
        UpdateInfo();
    }

    // The stars the card's rank asks for: the level table's entry of that rank.
    private int NeedStars(int idItem)
    {
        var levels = SCRPlayerLevel.Of(Game)?.levels;
        var index = idItem + 1;
        // A missing table or an index past its end yields 0 stars instead of throwing.
        return levels != null && index >= 0 && index < levels.Count ? levels[index].needStar : 0;
    }

    public void UpdateInfo()
    {
        if (_save == null)
            return;
        var reached = Reached(Game, _idItem);
        var vip = Game.Progress.RankRewardsData.boughtVip;
        if (_standartReward != null)
        {
            _standartReward.Interacteble = !_save.takeStandart && reached;
            _standartReward.LockItem = !reached;
            _standartReward.RewardIsToken = _save.takeStandart;
        }
        if (_vipReward != null)
        {
            _vipReward.Interacteble = !_save.takeVip && reached && vip;
            // The lock ignores whether the reward was taken, so a claimed cell shows its badge
            // without a lock.
            _vipReward.LockItem = !(reached && vip);
            // Marks the cell so that a press before the purchase raises the premium offer callback
            // without the rank bubble.
            _vipReward.IsVip = true;
            _vipReward.RewardIsToken = _save.takeVip;
        }
        // These are the cells' own badges, picked up in Setup, so they must get the same values as
        // RewardIsToken above.
        _takenStandartItem?.SetActive(_save.takeStandart);
        _takeVipItem?.SetActive(_save.takeVip);
    }

    /// <summary>Pulses the cells that can be claimed.</summary>
    public void ScaleObject(float scale, float highlight)
    {
        if (_standartReward is { Interacteble: true })
            _standartReward.SetScaleAndHighlight(scale, highlight);
        if (_vipReward is { Interacteble: true })
            _vipReward.SetScaleAndHighlight(scale, highlight);
    }

    /// <summary>
    /// ScaleObject skips cells that are not claimable, so one claimed in mid-pulse keeps its last
    /// size and glow until this runs.
    /// </summary>
    public void ResetScaleAndHighlight()
    {
        _standartReward?.ResetScaleAndHighlight();
        _vipReward?.ResetScaleAndHighlight();
    }

    public bool HasClaimable => _standartReward is { Interacteble: true } || _vipReward is { Interacteble: true };
}
