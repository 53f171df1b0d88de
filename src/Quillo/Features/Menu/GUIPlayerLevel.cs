/*
 * Fills the badge from two sources: saved progress, read once in Start, and events on the UI
 * context afterwards. Start registers one listener entity for star changes and another for the
 * premium unlock, and OnDestroy removes both. Either source ends in ChangeLevel or ChangeStatus,
 * which skip parts Setup left null.
 */
using Quillo.Shared.Ui;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The player's level badge on the main menu: level, stars, the bar to the next level, and the premium look once the
/// premium rank rewards are bought. It follows every experience change as it happens.
/// </summary>
public sealed class GUIPlayerLevel : Behaviour, IAnyPlayerStarChangeValueListener, IAnyUnlockRankVipListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _playerLevel;
    public Text? _playerStars;
    public Image? _progressLevel;
    public SceneObject? _default;
    public SceneObject? _vip;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? playerLevel, Text? playerStars, Image? progressLevel, SceneObject? @default,
        SceneObject? vip)
    {
        _playerLevel = playerLevel;
        _playerStars = playerStars;
        _progressLevel = progressLevel;
        _default = @default;
        _vip = vip;
    }

    /// <summary>
    /// Only its length is used, as the level from which the bar stays full; while it is empty,
    /// level 0 already fills the bar.
    /// </summary>
    private List<SCRPlayerLevel.PlayerLevel> _levels = new();
    private UiEntity? _starListener;
    private UiEntity? _vipListener;

    protected override void Start()
    {
        _levels = SCRPlayerLevel.Of(Game)?.levels ?? new List<SCRPlayerLevel.PlayerLevel>();
        var ui = Game.Contexts.ui;
        _starListener = ui.CreateEntity();
        _starListener.AddAnyPlayerStarChangeValueListener(this);
        _vipListener = ui.CreateEntity();
        _vipListener.AddAnyUnlockRankVipListener(this);
        // Listeners are registered before this check, so a badge started without open progress
        // still takes later events.
        if (!Game.Progress.IsOpen)
            return;
        var progress = Game.Progress.ProgressData;
        ChangeLevel(progress.Stars, progress.PlayerLvl, progress.PlayerLvlProgress);
        ChangeStatus(Game.Progress.RankRewardsData.boughtVip);
    }

    protected override void OnDestroy()
    {
        // The entities belong to the UI context, so without this they would outlive the badge and
        // keep a reference to it.
        if (_starListener is { isEnabled: true })
            _starListener.Destroy();
        if (_vipListener is { isEnabled: true })
            _vipListener.Destroy();
        _starListener = null;
        _vipListener = null;
    }

    public void ChangeLevel(int stars, int lvl, float progress)
    {
        if (_playerLevel != null)
            _playerLevel.text = lvl.ToString(CultureInfo.InvariantCulture);
        if (_playerStars != null)
            _playerStars.text = string.Format(CultureInfo.InvariantCulture, "{0}", stars);
        // With 10 levels listed, level 10 fills the bar whatever the progress, while level 9 at
        // 0.4 fills it to 0.4.
        if (_progressLevel != null)
            _progressLevel.fillAmount = lvl >= _levels.Count ? 1f : Math.Clamp(progress, 0f, 1f);
    }

    public void ChangeStatus(bool isVip)
    {
        _vip?.SetActive(isVip);
        _default?.SetActive(!isVip);
    }

    public void OnAnyPlayerStarChangeValue(UiEntity entity, int starValue, int playerLevel, float progress) =>
        ChangeLevel(starValue, playerLevel, progress);

    /// <summary>
    /// The event carries no flag and only turns the premium look on; an earlier purchase is picked
    /// up from boughtVip in Start.
    /// </summary>
    public void OnAnyUnlockRankVip(UiEntity entity) => ChangeStatus(true);
}
