using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Shared.Config;

namespace Quillo.Features.BattlePass;

/// <summary>
/// One reward of one track of a level. The cell is made with a view of every kind of reward; the first reward it is
/// given keeps the view of its kind and the others go, so a cell shows one kind for its whole life. The view shows
/// the picture and words and carries the states (taken, locked, pressable, the pulse); the cell around it keeps the
/// frame, the ring of the keys' selection and the line saying what a press does.
/// </summary>
public class GUIBattlePassRewardItemController : Behaviour
{
    private Quillo.Game.QuilloGame Game => Quillo.Game.QuilloGame.Of(this);

    public GUIBattlePassRewardItem? _prototypeBasic;
    public GUIBattlePassRewardItem? _prototypeBox;
    public GUIBattlePassRewardItem? _prototypeCosmetic;
    public GUIBattlePassRewardItem? _prototypeCar;
    public GUIBattlePassRewardItem? _prototypePlayerIcon;
    public GUIBattlePassRewardItemSpecialSkin? _prototypeSpecialSkin;

    /// <summary>Called with the level's id when the reward is pressed while it can be taken.</summary>
    public Action<int>? onCLick;

    /// <summary>Told, with the hint raised, when a reward that cannot be taken is pressed.</summary>
    public Action<GUIBattlePassRewardItemController, SCRRaceHelpConfig.ETypeHelp>? OnLocked;

    private GUIBattlePassRewardItem? _standardItem;
    private bool _isRewardReceived;
    private bool _isRewardOpen;

    private Image? _frame;
    private Image? _focus;
    public Text? _state { get; private set; }

    /// <summary>Hands the cell its frame, the ring of the selection, its state line and its six views.</summary>
    public void Setup(Image frame, Image focus, Text state, GUIBattlePassRewardItemBasic basic, GUIBattlePassRewardItemBox box,
        GUIBattlePassRewardItemCosmetic cosmetic, GUIBattlePassRewardItemCar car, GUIBattlePassRewardItemPlayerIcon playerIcon,
        GUIBattlePassRewardItemSpecialSkin specialSkin)
    {
        _frame = frame ?? throw new ArgumentNullException(nameof(frame));
        _focus = focus ?? throw new ArgumentNullException(nameof(focus));
        _state = state ?? throw new ArgumentNullException(nameof(state));
        _prototypeBasic = basic ?? throw new ArgumentNullException(nameof(basic));
        _prototypeBox = box ?? throw new ArgumentNullException(nameof(box));
        _prototypeCosmetic = cosmetic ?? throw new ArgumentNullException(nameof(cosmetic));
        _prototypeCar = car ?? throw new ArgumentNullException(nameof(car));
        _prototypePlayerIcon = playerIcon ?? throw new ArgumentNullException(nameof(playerIcon));
        _prototypeSpecialSkin = specialSkin ?? throw new ArgumentNullException(nameof(specialSkin));
    }

    public bool IsPremium { get; set; }

    public bool Premium => IsPremium;

    public LevelReward.LevelRewardType? Reward { get; private set; }

    /// <summary>The view in use, or none before the first reward (or for a reward no view shows).</summary>
    public GUIBattlePassRewardItem? View => _standardItem;

    /// <summary>The reward itself, pressed to take it.</summary>
    public Button? _button => _standardItem?._btnClick;

    /// <summary>The words under the reward's picture.</summary>
    public Text? _value => _standardItem?.Words;

    public BattlePassLevel? Level { get; private set; }

    public BattlePassClaim Claim { get; private set; }

    public bool Shown { get; private set; }

    /// <summary>Shows one track's reward of a level; a disabled slot hides the cell.</summary>
    public void Init(BattlePassLevel level, bool premium)
    {
        Level = level;
        IsPremium = premium;
        var reward = premium ? level.premiumReward : level.freeReward;
        // A token is never placed in a pass; it has no view to show it in.
        if (reward.rewardType != BattlePassRewardType.Token)
            Initialization(RewardHelper.ConvertBattlePassRewardToLevelReward(reward), level.id);
        Shown = reward.isEnable && _standardItem is not null;
        Active = Shown;
    }

    public void Initialization(LevelReward.LevelRewardType reward, int levelID)
    {
        Reward = reward;
        _standardItem = DetermineTheReward(reward);
        if (_standardItem is null)
            return;
        _standardItem.Initialization(reward, levelID);
        _standardItem.OnClick = ClickReward;
        _standardItem.OnClickLockedReward = ClickToLockReward;
        _standardItem.Active = true;
    }

    /// <summary>Keeps the view of the reward's kind and lets the others go; a kind without a view lets all six go.</summary>
    public GUIBattlePassRewardItem? DetermineTheReward(LevelReward.LevelRewardType reward)
    {
        GUIBattlePassRewardItem? kept = reward.type switch
        {
            LevelReward.ETypeMissionReward.box => _prototypeBox,
            LevelReward.ETypeMissionReward.basic => _prototypeBasic,
            LevelReward.ETypeMissionReward.cosmetic => _prototypeCosmetic,
            LevelReward.ETypeMissionReward.car => _prototypeCar,
            LevelReward.ETypeMissionReward.playerIcon => _prototypePlayerIcon,
            LevelReward.ETypeMissionReward.specialSkin => _prototypeSpecialSkin,
            _ => null,
        };
        if (!ReferenceEquals(kept, _prototypeBox)) _prototypeBox = Drop(_prototypeBox);
        if (!ReferenceEquals(kept, _prototypeBasic)) _prototypeBasic = Drop(_prototypeBasic);
        if (!ReferenceEquals(kept, _prototypeCosmetic)) _prototypeCosmetic = Drop(_prototypeCosmetic);
        if (!ReferenceEquals(kept, _prototypeCar)) _prototypeCar = Drop(_prototypeCar);
        if (!ReferenceEquals(kept, _prototypePlayerIcon)) _prototypePlayerIcon = Drop(_prototypePlayerIcon);
        if (!ReferenceEquals(kept, _prototypeSpecialSkin)) _prototypeSpecialSkin = Drop(_prototypeSpecialSkin);
        return kept;
    }

    private static T? Drop<T>(T? view) where T : GUIBattlePassRewardItem
    {
        if (view is not null)
        {
            // Out of sight at once; the object itself goes at the end of the frame.
            view.gameObject.SetActive(false);
            Destroy(view.gameObject);
        }
        return null;
    }

    /// <summary>Whether this cell still has the view a reward of this kind needs.</summary>
    public bool CanShow(BattlePassReward reward) =>
        reward.rewardType == BattlePassRewardType.Token
        || (_standardItem is null ? HasAllViews
            : Reward is { } shown && shown.type == RewardHelper.ConvertBattlePassRewardToLevelReward(reward).type);

    private bool HasAllViews => _prototypeBasic is not null && _prototypeBox is not null && _prototypeCosmetic is not null
                                && _prototypeCar is not null && _prototypePlayerIcon is not null && _prototypeSpecialSkin is not null;

    public void ClickReward(int levelID) => onCLick?.Invoke(levelID);

    /// <summary>Why the reward cannot be taken, as the menu's lock hint explains it, at the reward.</summary>
    public void ClickToLockReward()
    {
        var hint = LockHint(_isRewardReceived, IsPremium, Game.Progress.SeasonsData.CurrentSeason.hasPremiumBattlePass);
        var at = _standardItem?.transform.position ?? transform.position;
        Quillo.Features.Shop.ShopSignals.ContextsOf(Game).ui.CreateEntity().AddCrossmenuLockItem(at, hint, 0, 0);
        OnLocked?.Invoke(this, hint);
    }

    /// <summary>Why a reward that cannot be taken is closed, as the menu's lock hint explains it.</summary>
    public static SCRRaceHelpConfig.ETypeHelp LockHint(bool received, bool premium, bool ownsPass) =>
        received ? SCRRaceHelpConfig.ETypeHelp.RewardReceve
        : !premium || ownsPass ? SCRRaceHelpConfig.ETypeHelp.RewardIsClose
        : SCRRaceHelpConfig.ETypeHelp.RewardBuyButtlePass;

    public bool Interactable
    {
        get => _standardItem?.Interacteble ?? false;
        set
        {
            if (_standardItem is not null)
                _standardItem.Interacteble = value;
        }
    }

    public bool RewardIsReceived
    {
        set
        {
            _isRewardReceived = value;
            if (_standardItem is not null)
                _standardItem.IsTaken = value;
        }
    }

    public bool IsOpen
    {
        set
        {
            _isRewardOpen = value;
            if (_standardItem is not null)
                _standardItem.IsLock = !value;
        }
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public bool ActiveClaim
    {
        set
        {
            if (_standardItem is not null)
                _standardItem.ClaimBtn = value;
        }
    }

    public void UnlockPremium() => _standardItem?.Unlock();

    public void SetScaleAndHighlight(Vector3 scale, float highlight)
    {
        if (_standardItem is null)
            return;
        _standardItem.Scale = scale;
        _standardItem.Highlight = highlight;
    }

    public void ResetScaleAndHighlight() => SetScaleAndHighlight(Vector3.One, 0f);

    public bool Received => _isRewardReceived;

    public bool OpenNow => _isRewardOpen;

    /// <summary>
    /// Shows the state the stored progress gives the reward: open when its level is reached (and, on the premium
    /// track, the pass is owned), pressable while it waits, taken once taken.
    /// </summary>
    public void Refresh(BattlePassProgress progress)
    {
        if (Level is null || !Shown)
            return;
        Claim = progress.CanClaim(Level.id, IsPremium);
        var saved = progress.Season.GetRewardLevelData(Level.id);
        var received = IsPremium ? saved.isReceivedPremium : saved.isReceivedFree;
        IsOpen = saved.isOpen && (!IsPremium || progress.Season.hasPremiumBattlePass);
        Interactable = Claim == BattlePassClaim.Granted;
        RewardIsReceived = received;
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
        if (_frame is not null)
            _frame.color = ready ? (IsPremium ? PremiumReady : FreeReady) : UiFactory.Raised;
        if (!ready)
            ResetScaleAndHighlight();
    }

    public void SetFocus(bool focused, float pulse)
    {
        if (_focus is null)
            return;
        _focus.gameObject.SetActive(focused);
        if (focused)
            _focus.color = new Color(UiFactory.Accent.r, UiFactory.Accent.g, UiFactory.Accent.b, 0.55f + 0.45f * pulse);
    }

    /// <summary>A reward waiting to be taken swells a little and glows, drawing the eye to it.</summary>
    public void Pulse(float k)
    {
        if (!Shown || Claim != BattlePassClaim.Granted)
            return;
        var scale = 1f + (BattlePassStrip.PulseScale - 1f) * k;
        SetScaleAndHighlight(new Vector3(scale, scale, 1f), k);
    }

    /// <summary>The glyph standing for a reward where no picture of its own is drawn.</summary>
    public static Quillo.Engine.Rendering.ArtKit.IconGlyph Glyph(BattlePassReward reward) => reward.rewardType switch
    {
        BattlePassRewardType.Currency => reward.reward.nonChestRewardType == ETypeRewards.prem
            ? Quillo.Engine.Rendering.ArtKit.IconGlyph.Crystal : Quillo.Engine.Rendering.ArtKit.IconGlyph.Coin,
        BattlePassRewardType.Blueprint => Quillo.Engine.Rendering.ArtKit.IconGlyph.Gear,
        BattlePassRewardType.Ultimate => Quillo.Engine.Rendering.ArtKit.IconGlyph.Rocket,
        BattlePassRewardType.Flag => Quillo.Engine.Rendering.ArtKit.IconGlyph.Trophy,
        BattlePassRewardType.Skin or BattlePassRewardType.SpecialSkin => Quillo.Engine.Rendering.ArtKit.IconGlyph.Star,
        BattlePassRewardType.Chest => Quillo.Engine.Rendering.ArtKit.IconGlyph.Chest,
        BattlePassRewardType.Car => Quillo.Engine.Rendering.ArtKit.IconGlyph.Nitro,
        BattlePassRewardType.PlayerIcons => Quillo.Engine.Rendering.ArtKit.IconGlyph.Heart,
        _ => Quillo.Engine.Rendering.ArtKit.IconGlyph.Token,
    };

    /// <summary>The short words under a reward's picture, in the player's language.</summary>
    public static string Caption(BattlePassReward reward) => reward.rewardType switch
    {
        BattlePassRewardType.Currency or BattlePassRewardType.Blueprint or BattlePassRewardType.Ultimate or BattlePassRewardType.Token =>
            "x" + reward.value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        BattlePassRewardType.Chest => Word(reward.reward.chestID == GUIBattlePassRewardItemBox.BigChest ? "BIG CHEST" : "CHEST"),
        BattlePassRewardType.Flag => Word("FLAG"),
        BattlePassRewardType.Skin => Word("VINYL"),
        BattlePassRewardType.SpecialSkin => Word("SPECIAL VINYL"),
        BattlePassRewardType.Car => Word("CAR"),
        BattlePassRewardType.PlayerIcons => Word("AVATAR"),
        _ => "",
    };

    private static string Word(string key) => Quillo.Shared.Core.Helpers.Convertors.Localize(key);

    private static readonly Color FreeReady = new(0x2A / 255f, 0x33 / 255f, 0x45 / 255f);
    private static readonly Color PremiumReady = new(0x44 / 255f, 0x35 / 255f, 0x18 / 255f);
}
