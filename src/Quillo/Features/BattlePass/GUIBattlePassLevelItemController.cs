using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.BattlePass;

/// <summary>One level of the pass: its number, the bar towards it and its free and premium rewards.</summary>
public class GUIBattlePassLevelItemController : Behaviour
{
    private Text? _number;
    private Image? _badge;
    private Image? _fill;
    public GUIBattlePassRewardItemController? _free { get; private set; }
    public GUIBattlePassRewardItemController? _premium { get; private set; }

    /// <summary>Hands the level its bar, its badge and number, and its free and premium rewards' cells.</summary>
    public void Setup(Image fill, Image badge, Text number, GUIBattlePassRewardItemController free, GUIBattlePassRewardItemController premium)
    {
        _fill = fill ?? throw new ArgumentNullException(nameof(fill));
        _badge = badge ?? throw new ArgumentNullException(nameof(badge));
        _number = number ?? throw new ArgumentNullException(nameof(number));
        _free = free ?? throw new ArgumentNullException(nameof(free));
        _premium = premium ?? throw new ArgumentNullException(nameof(premium));
    }

    public BattlePassLevel? Level { get; private set; }

    public int Index { get; private set; }

    public void Init(BattlePassLevel level, int index)
    {
        Level = level;
        Index = index;
        if (_number is not null)
            _number.text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _free?.Init(level, premium: false);
        _premium?.Init(level, premium: true);
    }

    /// <summary>The premium reward plays its unlock, when the level has one and is drawn (not scrolled far away).</summary>
    public void UnlockPremium()
    {
        if (gameObject.activeSelf && _premium is { Shown: true })
            _premium.UnlockPremium();
    }

    /// <summary>Whether both cells still have the views the level's rewards need.</summary>
    public bool CanShow(BattlePassLevel level) =>
        (_free?.CanShow(level.freeReward) ?? true) && (_premium?.CanShow(level.premiumReward) ?? true);

    public void Refresh(BattlePassProgress progress)
    {
        if (Level is null)
            return;
        if (_fill is not null)
            _fill.fillAmount = Fill(progress.Season.totalSeasonXp, Level.needXP, progress.Config.levelXp);
        var open = progress.Season.totalSeasonXp >= Level.needXP;
        if (_badge is not null)
            _badge.color = open ? UiFactory.Accent : UiFactory.Line;
        if (_number is not null)
            _number.color = open ? new Engine.Mathematics.Color(0x14 / 255f, 0x18 / 255f, 0x21 / 255f) : UiFactory.TextSecondary;
        _free?.Refresh(progress);
        _premium?.Refresh(progress);
    }

    /// <summary>How full the bar leading up to a level is: the XP gathered over the level before it.</summary>
    public static float Fill(int totalXp, int needXp, int levelXp)
    {
        if (levelXp <= 0)
            return totalXp >= needXp ? 1f : 0f;
        return Math.Clamp((totalXp - (needXp - levelXp)) / (float)levelXp, 0f, 1f);
    }
}
