/*
 * Builds the skill card and sells or gives away the skill on it. The card is put together from
 * header, body and price parts, whose templates depend on the skill, its use and whether the card
 * is in a race; each initialization destroys the old parts first. The skill's level runs through
 * all of them: 0 means not owned, and the body and the price outside the race look one level
 * ahead. In a race a free click or a paid one applies the skill to the player's car and then tells
 * the owner through separate callbacks, while outside it a purchase raises the stored level.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Ui;
using Quillo.Features.Menu;
using SeasonEvents.Skills;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using Quillo.Features.Seasons.Screens;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>
/// The skill description card: name, category, icon, description, level stars, the values of the current and next
/// level, and a price. In the race a click takes the skill for free and the other cards are then sold at their usage
/// price; outside it the card sells the skill's next level.
/// </summary>
public sealed class SeasonEvent_WindowItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// Run after the free take in the race, when the skill has been applied.
    /// </summary>
    public Action<SCRSkill>? actAddLogicMainWindow;
    /// <summary>
    /// Run after a paid take in the race, so the owner can tell it from the free one.
    /// </summary>
    public Action<SCRSkill>? actAddLogicSecondPrice;
    /// <summary>
    /// Marks the card as taken and is also the only record of it: Taken reads whether this object
    /// is active.
    /// </summary>
    public SceneObject? _objFocus;
    public Button? _btnClick;
    public RectTransform? _parentSpawnItems;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? objFocus, Button? btnClick, RectTransform? parentSpawnItems)
    {
        _objFocus = objFocus;
        _btnClick = btnClick;
        _parentSpawnItems = parentSpawnItems;
    }

    private SeasonEvent_WindowItemHeader? _header;
    private SeasonEvent_WindowItemContent? _content;
    private SeasonEvent_WindowItemPriceFunc? _price;
    /// <summary>
    /// The parts made by the last Init, kept so that the next one can destroy them.
    /// </summary>
    private readonly List<SceneObject> _parts = new();
    private SCRSkill? _cnf;
    private int _levelBonus;

    public SeasonEvent_WindowItemHeader? Header => _header;

    public SeasonEvent_WindowItemContent? Content => _content;

    public SeasonEvent_WindowItemPriceFunc? Price => _price;

    public SCRSkill? Skill => _cnf;

    public bool Taken => _objFocus != null && _objFocus.activeSelf;

    public void Init(SCRSkill cnf, int levelBonus, SkillUseType useType, bool isGameplay, bool isInventory, GUIConfirmWindow? confirmWindow)
    {
        _cnf = cnf;
        _levelBonus = levelBonus;
        // A card can be initialized again for another skill, so the old parts go and their
        // references are cleared. A part that is not made this time then reads as null instead of
        // pointing to a destroyed one.
        foreach (var part in _parts)
            Destroy(part);
        _parts.Clear();
        _header = null;
        _content = null;
        _price = null;
        if (_btnClick != null)
        {
            // Clears earlier handlers, otherwise a card initialized twice would apply its skill
            // twice on one click. The card as a whole is clickable only in the race.
            _btnClick.onClick.RemoveAllListeners();
            _btnClick.enabled = isGameplay;
            if (isGameplay)
                _btnClick.onClick.AddListener(Clic);
        }
        var preset = SkillOffers.DescriptionPreset(Game, cnf, useType);
        var parent = _parentSpawnItems != null ? _parentSpawnItems.transform : transform;
        if (SkillOffers.Make(preset?.objHeader, parent) is { } header)
        {
            _header = header.GetComponent<SeasonEvent_WindowItemHeader>();
            _header?.Init(cnf, isGameplay, useType);
            Place(header);
        }
        if (SkillOffers.Make(preset?.objBack, parent) is { } back)
        {
            _content = back.GetComponent<SeasonEvent_WindowItemContent>();
            _content?.Init(cnf, levelBonus, useType, isGameplay, isInventory);
            Place(back);
        }
        // An inventory card sells nothing, so it ends here with _price null; OnPrice and
        // ReforgePrice then leave the price alone.
        if (isInventory)
            return;
        var presets = SCRSkillsArtPresetFromType.Of(Game);
        if (SkillOffers.Make(isGameplay ? presets?.itemSkillDescriptionPriceGamePlay : presets?.itemSkillDescriptionPrice, parent) is not { } price)
            return;
        _price = price.GetComponent<SeasonEvent_WindowItemPriceFunc>();
        if (_price != null)
        {
            _price.Init(cnf, levelBonus, isGameplay, useType);
            if (isGameplay)
            {
                // The price part is newly made in each Init, so adding the handler does not stack
                // up. A paid card gets the same focus mark as a free one.
                _price.actToRace += skill =>
                {
                    _objFocus?.SetActive(true);
                    actAddLogicSecondPrice?.Invoke(skill);
                };
                _price.no_money = need => CommonWindows.NotEnough(ETypeInfoWindow.Token,
                    Game.Progress.IsOpen ? Game.Progress.SeasonEvents.token : 0, need);
                // In the race the price stays hidden while the free take is still open; OnPrice
                // brings it up afterwards.
                price.SetActive(false);
            }
        }
        Place(price);
    }

    // Each part goes one place up in its parent's order (above what the card layout keeps last).
    private void Place(SceneObject part)
    {
        _parts.Add(part);
        // If the card's parent keeps one last child L and new parts arrive at the end, the header
        // moves from index 1 to 0 and the body from 2 to 1. The order becomes header, body, L,
        // with the price next in line before L.
        var index = part.transform.GetSiblingIndex();
        if (index > 0)
            part.transform.SetSiblingIndex(index - 1);
    }

    /// <summary>The free take in the race: the skill acts on the player's car at once.</summary>
    public void Clic()
    {
        if (_cnf == null)
            return;
        _objFocus?.SetActive(true);
        // Disabled before the skill is applied, so a second click cannot take it again.
        if (_btnClick != null)
            _btnClick.enabled = false;
        // With no player car on screen there is nothing to apply the skill to, but the owner is
        // still told of the take.
        if (SkillCards.PlayerCar(Game) is { } car)
            _cnf.CreateGameplaySkill(_levelBonus).ApplyTo(car);
        actAddLogicMainWindow?.Invoke(_cnf);
    }

    /// <summary>Shows the price block (once a free card is taken).</summary>
    public void OnPrice()
    {
        // From here on the free click is off, and the skill can only be had through the price
        // block's own button.
        _price?.gameObject.SetActive(true);
        if (_btnClick != null)
            _btnClick.enabled = false;
    }

    /// <summary>
    /// Colours the price again after the token balance has changed; the amount stays as Init worked
    /// it out.
    /// </summary>
    public void ReforgePrice() => _price?.SetPrice();

    public bool ClickEnabled => _btnClick != null && _btnClick.enabled;

    public void DisableClick()
    {
        if (_btnClick != null)
            _btnClick.enabled = false;
    }
}

/// <summary>The card's title: the skill's name, category and use, and (outside the race) its close button.</summary>
public sealed class SeasonEvent_WindowItemHeader : Behaviour
{
    public Text? _txtSkillName;
    public Text? _txtSkillType;
    public Button? _btnClose;
    public Text? _txtPassiveActive;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? txtSkillName, Text? txtSkillType, Button? btnClose, Text? txtPassiveActive)
    {
        _txtSkillName = txtSkillName;
        _txtSkillType = txtSkillType;
        _btnClose = btnClose;
        _txtPassiveActive = txtPassiveActive;
    }

    public event Action? ActClick;

    protected override void Start() => _btnClose?.onClick.AddListener(Click);

    public void Init(SCRSkill cnf, bool isGameplay, SkillUseType useType)
    {
        if (_txtSkillName != null)
            _txtSkillName.text = Convertors.Localize(cnf.LocName);
        if (_txtSkillType != null)
            _txtSkillType.text = cnf.Category.ToString();
        // In the race the card is left by choosing a skill, so the close button and the use label
        // are both hidden.
        _btnClose?.gameObject.SetActive(!isGameplay);
        if (_txtPassiveActive != null)
        {
            _txtPassiveActive.gameObject.SetActive(!isGameplay);
            _txtPassiveActive.text = Convertors.Localize(useType == SkillUseType.Passive ? "passive_in_one" : "active_in_one");
        }
    }

    public void Click() => ActClick?.Invoke();
}

/// <summary>The card's body: icon, description, level marks and a line per value of the skill's level.</summary>
public sealed class SeasonEvent_WindowItemContent : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// From this many levels on, a single star with text such as "3/8" replaces the row of stars.
    /// </summary>
    public const int TextStarsFrom = 6;

    public Image? _imgIco;
    public RectTransform? _parentForStars;
    public Text? _txtDescription;
    public SeasonEvent_WindowItemStats? _protoStats;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? imgIco, RectTransform? parentForStars, Text? txtDescription,
        SeasonEvent_WindowItemStats? protoStats)
    {
        _imgIco = imgIco;
        _parentForStars = parentForStars;
        _txtDescription = txtDescription;
        _protoStats = protoStats;
    }

    /// <summary>
    /// The stars and value lines made by the last Init. The line prototype is not among them, so it
    /// survives to be copied again.
    /// </summary>
    private readonly List<SceneObject> _made = new();

    public IReadOnlyList<SceneObject> Made => _made;

    public void Init(SCRSkill cnf, int levelBonus, SkillUseType useType, bool isGameplay, bool isInventory)
    {
        foreach (var made in _made)
            Destroy(made);
        _made.Clear();
        // A skill without a preview leaves the picture the icon already has.
        if (_imgIco != null && cnf.Preview is { } sprite)
            _imgIco.sprite = sprite;
        if (_txtDescription != null)
            _txtDescription.text = Convertors.Localize(cnf.LocDescription);
        // Null for a skill not yet owned, which the lines below use to leave the present value
        // blank.
        var current = levelBonus > 0 ? cnf.GetUpgradeLevel(levelBonus) : null;
        var next = cnf.GetUpgradeLevel(levelBonus + 1);
        // At the last level there is no further one to show, so the present level stands in for it
        // and both value columns read the same.
        if (next is SkillMaxUpgradeLevel && current != null)
            next = current;
        if (levelBonus > 0 && !isGameplay)
            Stars(cnf.UpgradeLevelsCount, levelBonus, isInventory);
        if (_protoStats != null)
        {
            // An unowned skill has no present level, so its lines come from level 1: the value
            // stays blank and the added column shows what the first purchase brings.
            var lines = (current ?? next).Values;
            var after = next.Values;
            for (var i = 0; i < lines.Length; i++)
            {
                var line = Instantiate(_protoStats, _protoStats.transform.parent);
                // Each copy takes the prototype's place and pushes it down. With the prototype at
                // index 2 the first line lands on 2 and the second on 3, so the lines keep the
                // order of the values.
                line.transform.SetSiblingIndex(_protoStats.transform.GetSiblingIndex());
                // The two levels are matched by position; when the next one has fewer values, the
                // added text is left empty.
                var added = i < after.Length ? after[i].Value : string.Empty;
                line.Init(lines[i].Key, lines[i].IconId, current != null ? lines[i].Value : string.Empty, added, isGameplay, isInventory);
                line.gameObject.SetActive(true);
                _made.Add(line.gameObject);
            }
            _protoStats.gameObject.SetActive(false);
        }
    }

    private void Stars(int count, int level, bool isInventory)
    {
        if (_parentForStars == null)
            return;
        var presets = SCRSkillsArtPresetFromType.Of(Game);
        if (count >= TextStarsFrom)
        {
            if (SkillOffers.Make(presets?.starAndText, _parentForStars.transform) is { } made)
            {
                // Placed second under its parent, or first when it is the only child.
                made.transform.SetSiblingIndex(Math.Min(1, made.transform.parent!.childCount - 1));
                if (made.GetComponent<SeasonEvent_StarItem>()?.Text is { } text)
                    text.text = level.ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);
                _made.Add(made);
            }
            return;
        }
        var stars = new List<SeasonEvent_StarItem?>();
        for (var i = 0; i < count; i++)
        {
            if (SkillOffers.Make(presets?.star, _parentForStars.transform) is not { } made)
                continue;
            // Each star is put at index 1, before those made earlier. Behind one fixed first
            // child, three stars end up as third, second, first, which is why the loop below
            // counts from the end of the list.
            made.transform.SetSiblingIndex(Math.Min(1, made.transform.parent!.childCount - 1));
            stars.Add(made.GetComponent<SeasonEvent_StarItem>());
            _made.Add(made);
        }
        // Taken from the last made to the first, the stars stand for levels 1 to n.
        for (var n = 1; n <= stars.Count; n++)
        {
            // For 3 stars at level 1, n = 1 is stars[2] and filled, n = 2 is stars[1] and marked
            // as the next level, n = 3 is stars[0] and stays empty. At full level no n equals
            // level + 1, so no star is marked as new.
            var star = stars[stars.Count - n];
            star?.Fill?.SetActive(n <= level);
            star?.FillNew?.SetActive(!isInventory && n == level + 1);
        }
    }
}

/// <summary>One value of a skill's level: what it is, its icon, its value now and after the next level.</summary>
public sealed class SeasonEvent_WindowItemStats : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _txtDescription;
    public Text? _txtValue;
    public Text? _txtValueAdd;
    public RawImage? _imgIco;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? txtDescription, Text? txtValue, Text? txtValueAdd, RawImage? imgIco)
    {
        _txtDescription = txtDescription;
        _txtValue = txtValue;
        _txtValueAdd = txtValueAdd;
        _imgIco = imgIco;
    }

    public void Init(string description, int iconId, string value, string valueAdd, bool isGamePlay, bool isInventory)
    {
        // The value after the next level matters only where that level can be bought, so the race
        // and the inventory hide it.
        _txtValueAdd?.gameObject.SetActive(!isGamePlay && !isInventory);
        if (_txtValue != null)
            _txtValue.text = value;
        if (_txtValueAdd != null)
            _txtValueAdd.text = valueAdd;
        if (_txtDescription != null)
            _txtDescription.text = Convertors.Localize(description);
        if (_imgIco == null)
            return;
        // Icon id 0 stands for no icon. The image's parent is hidden rather than just the image,
        // so that no empty frame is left in the line.
        if (iconId == 0)
        {
            _imgIco.transform.parent?.gameObject.SetActive(false);
            return;
        }
        if (SCRTextureNameConfig.Of(Game)?.GetItem(iconId) is { } item && isActiveAndEnabled)
            StartCoroutine(EventSeasonDayStage.Show(item.TextureAsync, _imgIco));
    }
}

/// <summary>
/// The card's price in event tokens: the usage price of the level in the race, the next level's upgrade price
/// outside. A purchase in the race gives the skill to the car; outside it raises the skill's stored level.
/// </summary>
public sealed class SeasonEvent_WindowItemPriceFunc : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>
    /// What the player is shown and charged. Init works it out and Clic uses the same number, so
    /// the two cannot differ.
    /// </summary>
    public int price;
    public Text? _txtPrice;
    public Button? _btnBuy;
    public Image? _imgIco;
    public Image? _backdrop;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? txtPrice, Button? btnBuy, Image? imgIco, Image? backdrop)
    {
        _txtPrice = txtPrice;
        _btnBuy = btnBuy;
        _imgIco = imgIco;
        _backdrop = backdrop;
    }

    /// <summary>
    /// Called in the race with the price when tokens are short; the card that owns this block opens
    /// the message.
    /// </summary>
    public Action<int>? no_money;

    /// <summary>Outside the race, run when the player short of tokens goes from this price to the shop's token packs.</summary>
    public Action? toTokenPacks;

    private SCRSkill? _cnfBonus;
    private int _levelBonus;
    private bool _isGamePlay;
    private SkillUseType _useType;

    /// <summary>
    /// Raised after a successful purchase in both modes, outside the race as well.
    /// </summary>
    public event Action<SCRSkill>? actToRace;

    /// <summary>The backdrop colour of a skill's price block, by its use and category.</summary>
    public static string BackdropColor(SkillUseType use, SkillCategory category) => use == SkillUseType.Passive
        ? "#1C1F29"
        : category switch
        {
            SkillCategory.Damage => "#300B0E",
            SkillCategory.Speed => "#0E1C33",
            SkillCategory.Survival => "#011D06",
            SkillCategory.Universal => "#191530",
            _ => "#1F2434",
        };

    public void Init(SCRSkill cnfBonus, int levelBonus, bool isGamePlay, SkillUseType useType)
    {
        (_cnfBonus, _levelBonus, _isGamePlay, _useType) = (cnfBonus, levelBonus, isGamePlay, useType);
        // For level 2 the race asks the usage price of level 2, while outside it the upgrade price
        // of level 3 is asked. A next level with no upgrade price counts as 0.
        price = isGamePlay ? cnfBonus.GetUpgradeLevel(levelBonus).UsagePrice : cnfBonus.GetUpgradeLevel(levelBonus + 1).UpgradePrice?.Amount ?? 0;
        SetBackdropColor(BackdropColor(useType, cnfBonus.Category));
        if (_btnBuy != null)
        {
            // Removing old handlers first keeps a repeated Init from charging several times for
            // one click.
            _btnBuy.onClick.RemoveAllListeners();
            _btnBuy.onClick.AddListener(Clic);
            // Outside the race a skill not yet owned is unlocked by its first purchase, an owned one upgraded.
            if (!isGamePlay && _btnBuy.GetComponentInChildren<Text>(true) is { } label)
                label.text = Convertors.Localize(levelBonus > 0 ? "Upgrade" : "Unlock");
        }
        SetPrice();
    }

    public void SetPrice()
    {
        if (_txtPrice == null)
            return;
        _txtPrice.text = price.ToString(CultureInfo.InvariantCulture);
        // Progress that is not open counts as 0 tokens, so any price above 0 turns red. Exactly
        // enough tokens is white, in line with Clic, which refuses only a balance below the price.
        var tokens = Game.Progress.IsOpen ? Game.Progress.SeasonEvents.token : 0;
        _txtPrice.color = tokens >= price ? Color.white : Red;
    }

    public void SetBackdropColor(string hexColor)
    {
        // A text that is not a valid colour leaves the backdrop as it was.
        if (_backdrop != null && Color.TryParseHex(hexColor, out var color))
            _backdrop.color = color;
    }

    public void Clic()
    {
        if (_cnfBonus == null || !Game.Progress.IsOpen)
            return;
        var events = Game.Progress.SeasonEvents;
        if (events.token < price)
        {
            // Too few tokens ends the purchase before anything changes. The race passes the price
            // to the owner's handler, while outside it the message opens here and its confirm
            // button runs toTokenPacks.
            if (_isGamePlay)
                no_money?.Invoke(price);
            else
                CommonWindows.NotEnough(ETypeInfoWindow.Token, events.token, price, onConfirm: toTokenPacks);
            return;
        }
        if (_isGamePlay)
        {
            // In the race the tokens are deducted here, and the skill's stored level is not
            // changed.
            events.AddToken(-price, string.Empty);
            if (SkillCards.PlayerCar(Game) is { } car)
                _cnfBonus.CreateGameplaySkill(_levelBonus).ApplyTo(car);
            actToRace?.Invoke(_cnfBonus);
            // The block hides itself after the sale, so the same card cannot be paid for twice.
            gameObject.SetActive(false);
            return;
        }
        // Outside the race BuyNextLevel carries out the purchase for the given price; when it
        // returns false no listener is told.
        if (!SkillOffers.BuyNextLevel(Game, _cnfBonus, _useType, price))
            return;
        actToRace?.Invoke(_cnfBonus);
    }
}

/// <summary>Where a taken skill goes: the player's car of the race on screen.</summary>
public static class SkillCards
{
    /// <summary>
    /// Returns the first entity that is both a player and a vehicle, or null when there is none;
    /// callers then skip applying the skill.
    /// </summary>
    public static GameEntity? PlayerCar(QuilloGame game)
    {
        foreach (var car in game.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)).GetEntities(new List<GameEntity>()))
            return car;
        return null;
    }
}
