using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Shop;

namespace Quillo.Features.BattlePass;

/// <summary>One reward of one track of a level: its picture and amount, and whether it can be taken, is taken or locked.</summary>
public class GUIBattlePassRewardItemController : Behaviour
{
    public Button? _button { get; private set; }
    private Image? _frame;
    private RawImage? _icon;
    public Text? _value { get; private set; }
    public Text? _state { get; private set; }
    private RawImage? _lock;
    private Image? _focus;

    /// <summary>Hands the cell its frame and the press on it, the ring of the selection, the reward's picture and amount, its state and its lock.</summary>
    public void Setup(Image frame, Button button, Image focus, RawImage icon, Text value, Text state, RawImage @lock)
    {
        _frame = frame ?? throw new ArgumentNullException(nameof(frame));
        _button = button ?? throw new ArgumentNullException(nameof(button));
        _focus = focus ?? throw new ArgumentNullException(nameof(focus));
        _icon = icon ?? throw new ArgumentNullException(nameof(icon));
        _value = value ?? throw new ArgumentNullException(nameof(value));
        _state = state ?? throw new ArgumentNullException(nameof(state));
        _lock = @lock ?? throw new ArgumentNullException(nameof(@lock));
    }

    public BattlePassLevel? Level { get; private set; }

    public bool Premium { get; private set; }

    public BattlePassClaim Claim { get; private set; }

    public bool Shown { get; private set; }

    public void Init(BattlePassLevel level, bool premium)
    {
        Level = level;
        Premium = premium;
        var reward = premium ? level.premiumReward : level.freeReward;
        Shown = reward.isEnable;
        gameObject.SetActive(Shown);
        if (!Shown)
            return;
        if (_icon is not null)
        {
            var cosmetic = reward.rewardType is BattlePassRewardType.Flag or BattlePassRewardType.Skin or BattlePassRewardType.SpecialSkin
                ? BattlePassRewardCosmetic.Picture(Quillo.Game.QuilloGame.Of(this), reward) : null;
            if (reward.rewardType == BattlePassRewardType.Car)
                cosmetic = Quillo.Features.Tournaments.TournamentArt.Car(reward.reward.carID);
            _icon.texture = cosmetic ?? ShopArt.Glyph(Glyph(reward));
        }
        if (_value is not null)
            _value.text = Caption(reward);
    }

    /// <summary>Shows the state the stored progress gives the reward.</summary>
    public void Refresh(BattlePassProgress progress)
    {
        if (Level is null || !Shown)
            return;
        Claim = progress.CanClaim(Level.id, Premium);
        var ready = Claim == BattlePassClaim.Granted;
        if (_state is not null)
        {
            _state.text = Quillo.Shared.Core.Helpers.Convertors.Localize(Claim switch
            {
                BattlePassClaim.Granted => "TAKE",
                BattlePassClaim.AlreadyReceived => "TAKEN",
                BattlePassClaim.NeedsPremiumPass => "PREMIUM",
                _ => "LOCKED",
            });
            _state.color = ready ? UiFactory.Accent : Claim == BattlePassClaim.AlreadyReceived ? UiFactory.Positive : UiFactory.TextDisabled;
        }
        if (_lock is not null)
            _lock.gameObject.SetActive(Claim is BattlePassClaim.NotOpen or BattlePassClaim.NeedsPremiumPass);
        if (_frame is not null)
        {
            _frame.color = ready ? (Premium ? PremiumReady : FreeReady) : UiFactory.Raised;
        }
        if (_icon is not null)
            _icon.color = Claim == BattlePassClaim.AlreadyReceived ? new Color(1f, 1f, 1f, 0.35f) : Color.white;
    }

    public void SetFocus(bool focused, float pulse)
    {
        if (_focus is null)
            return;
        _focus.gameObject.SetActive(focused);
        if (focused)
            _focus.color = new Color(UiFactory.Accent.r, UiFactory.Accent.g, UiFactory.Accent.b, 0.55f + 0.45f * pulse);
    }

    /// <summary>A reward waiting to be taken swells a little and back, drawing the eye to it.</summary>
    public void Pulse(float k)
    {
        if (!Shown)
            return;
        var scale = Claim == BattlePassClaim.Granted ? 1f + (BattlePassStrip.PulseScale - 1f) * k : 1f;
        transform.localScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    /// <summary>Why a reward that cannot be taken is closed, as the menu's lock hint explains it.</summary>
    public static Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp LockHint(bool received, bool premium, bool ownsPass) =>
        received ? Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.RewardReceve
        : !premium || ownsPass ? Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.RewardIsClose
        : Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.RewardBuyButtlePass;

    /// <summary>Asks the menu to explain, at the cell, why its reward cannot be taken.</summary>
    public void RaiseLockHint(bool ownsPass)
    {
        var hint = LockHint(Claim == BattlePassClaim.AlreadyReceived, Premium, ownsPass);
        Quillo.Features.Shop.ShopSignals.Contexts.ui.CreateEntity().AddCrossmenuLockItem(transform.position, hint, 0, 0);
    }

    private static readonly Color FreeReady = new(0x2A / 255f, 0x33 / 255f, 0x45 / 255f);
    private static readonly Color PremiumReady = new(0x44 / 255f, 0x35 / 255f, 0x18 / 255f);

    public static IconGlyph Glyph(BattlePassReward reward) => reward.rewardType switch
    {
        BattlePassRewardType.Currency => reward.reward.nonChestRewardType == ETypeRewards.prem ? IconGlyph.Crystal : IconGlyph.Coin,
        BattlePassRewardType.Blueprint => IconGlyph.Gear,
        BattlePassRewardType.Ultimate => IconGlyph.Rocket,
        BattlePassRewardType.Flag => IconGlyph.Trophy,
        BattlePassRewardType.Skin or BattlePassRewardType.SpecialSkin => IconGlyph.Star,
        BattlePassRewardType.Chest => IconGlyph.Chest,
        BattlePassRewardType.Car => IconGlyph.Nitro,
        BattlePassRewardType.PlayerIcons => IconGlyph.Heart,
        _ => IconGlyph.Token,
    };

    /// <summary>The short words under a reward's picture, in the player's language.</summary>
    public static string Caption(BattlePassReward reward) => reward.rewardType switch
    {
        BattlePassRewardType.Currency or BattlePassRewardType.Blueprint or BattlePassRewardType.Ultimate or BattlePassRewardType.Token =>
            "x" + reward.value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        BattlePassRewardType.Chest => Word(reward.reward.chestID == 7 ? "BIG CHEST" : "CHEST"),
        BattlePassRewardType.Flag => Word("FLAG"),
        BattlePassRewardType.Skin => Word("VINYL"),
        BattlePassRewardType.SpecialSkin => Word("SPECIAL VINYL"),
        BattlePassRewardType.Car => Word("CAR"),
        BattlePassRewardType.PlayerIcons => Word("AVATAR"),
        _ => "",
    };

    private static string Word(string key) => Quillo.Shared.Core.Helpers.Convertors.Localize(key);
}
