/*
 * Builds skill tiles for the event shop, the event window and the skill inventory, and holds the
 * rules for finding, listing and buying the day's skill offers. A tile's Init picks prefabs from
 * the art presets, creates caption, content and price parts under one parent, and then reads the
 * bought or owned state. Levels and offers are read from the game's progress each time, so after a
 * purchase a tile has to be refreshed through CheckBuyedAndClose. A tile's click only reports the
 * skill and its use to the caller's handler; buying is a separate static call.
 */
using System.Globalization;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using Quillo.Features.Menu;
using Quillo.Features.Seasons.Screens;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>The player's skill progress and the day's skill offers, as the skill widgets read them.</summary>
public static class SkillOffers
{
    /// <summary>
    /// Reads as level 0 while progress is not open, which the widgets treat as not owned.
    /// </summary>
    public static int Level(QuilloGame game, SCRSkill cnf, SkillUseType use) =>
        game.Progress.IsOpen ? game.Progress.SeasonEvents.GetBoosterLevelFromType(cnf.Type, use) : 0;

    /// <summary>The day's offer of this skill and use: the unlock offers first, then the upgrade offers.</summary>
    public static ProgressCokies.SkillTemp? Find(QuilloGame game, SkillType type, SkillUseType use)
    {
        if (!game.Progress.IsOpen)
            return null;
        var refresh = game.Progress.RefreshData;
        return refresh.skillUnlock.Find(offer => offer.type == type && offer.useType == use)
            ?? refresh.skillUpgrade.Find(offer => offer.type == type && offer.useType == use);
    }

    /// <summary>
    /// Up to <paramref name="count"/> of the day's offers: the upgrade offers then the unlock offers, those not yet
    /// bought first, then the bought ones.
    /// </summary>
    public static List<ProgressCokies.SkillTemp> Shown(QuilloGame game, int count)
    {
        var shown = new List<ProgressCokies.SkillTemp>();
        if (!game.Progress.IsOpen)
            return shown;
        var refresh = game.Progress.RefreshData;
        // A new list is filled here, so appending the unlock offers does not change the list held
        // by the refresh data.
        var offers = new List<ProgressCokies.SkillTemp>(refresh.GetSkillUpgrade());
        offers.AddRange(refresh.GetSkillUnlock());
        // Two passes over the same order: unbought offers first, then bought ones. With A bought,
        // B and C unbought, a count of 2 gives B, C and a count of 3 gives B, C, A.
        foreach (var bought in new[] { false, true })
            foreach (var offer in offers)
                if (offer.isBought == bought && shown.Count < count)
                    shown.Add(offer);
        return shown;
    }

    public static SCRSkill? Config(QuilloGame game, ProgressCokies.SkillTemp offer) => SCRSkillsCatalog.Of(game)?.Of(offer.useType).FindSkill(offer.type);

    public static SCRSkillsArtPresetFromType.ActiveOrPassive? Preset(QuilloGame game, SCRSkill cnf, SkillUseType use) =>
        SCRSkillsArtPresetFromType.Of(game)?.GetArtPresetFromCategory(cnf.Category, use);

    public static SCRSkillsArtPresetFromType.ActiveOrPassive? DescriptionPreset(QuilloGame game, SCRSkill cnf, SkillUseType use) =>
        SCRSkillsArtPresetFromType.Of(game)?.GetArtPresetDescriptionFromCategory(cnf.Category, use);

    /// <summary>
    /// Gives null for a missing key, so callers skip that part when a preset or one of its entries
    /// is absent.
    /// </summary>
    public static SceneObject? Make(string? key, Component? parent) =>
        string.IsNullOrEmpty(key) ? null : AddressableController.Instance.Instantiate(key, parent?.transform);

    /// <summary>Buys the next level of a skill (the first for a skill not owned) for event tokens; false when the tokens do not cover it.</summary>
    public static bool BuyNextLevel(QuilloGame game, SCRSkill cnf, SkillUseType use, int price)
    {
        var events = game.Progress.SeasonEvents;
        // Tokens equal to the price are enough. The check comes before any change, so a refusal
        // leaves progress as it was.
        if (events.token < price)
            return false;
        events.AddToken(-price, string.Empty);
        events.AddBoosterLevelFromType(cnf.Type, use);
        // Creates a UI entity flagged as a shop update, which is how the purchase is announced to
        // the rest of the UI.
        game.Contexts.ui.CreateEntity().isShopUpdate = true;
        // The skill may have no offer today; the level is still bought and there is simply nothing
        // to mark. The offer object belongs to the refresh data, so setting the flag here is seen
        // by later Find calls.
        if (Find(game, cnf.Type, use) is { } offer)
            offer.isBought = true;
        // Saved last, so the token, level and offer changes go into the same save.
        game.Progress.Save();
        return true;
    }
}

/// <summary>A skill's name over its card.</summary>
public sealed class GUISeasonEventSkillCaption : Behaviour
{
    public Text? _tmpNameSkill;
    public LayoutElement? _layoutElement;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? tmpNameSkill, LayoutElement? layoutElement)
    {
        _tmpNameSkill = tmpNameSkill;
        _layoutElement = layoutElement;
    }

    public void Init(string name, int minHeight)
    {
        if (_tmpNameSkill != null)
            _tmpNameSkill.text = Convertors.Localize(name);
        // A minHeight of -1 means the height the caption was built with is kept.
        if (minHeight != -1 && _layoutElement != null)
            _layoutElement.minHeight = minHeight;
    }
}

/// <summary>One level star of a skill: filled for an owned level, marked for the next one; or a "3/8" text star.</summary>
public sealed class SeasonEvent_StarItem : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? fill, SceneObject? fillNew, Text? text)
    {
        Fill = fill;
        FillNew = fillNew;
        Text = text;
    }

    public SceneObject? Fill;
    public SceneObject? FillNew;
    public Text? Text;
}

/// <summary>A skill's icon and level stars, and the button that opens its description.</summary>
public sealed class GUISeasonEventSkillContent : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// Skills with this many levels or more show a single star with text instead of a row of stars.
    /// </summary>
    public const int TextStarsFrom = 6;

    public Image? _imgIco;
    public Button? _btnInfo;
    public GridLayoutGroup? _parentFromStars;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? imgIco, Button? btnInfo, GridLayoutGroup? parentFromStars)
    {
        _imgIco = imgIco;
        _btnInfo = btnInfo;
        _parentFromStars = parentFromStars;
    }

    /// <summary>
    /// The stars made by the last SpawnStars call, in level order: index 0 is level 1. They are
    /// owned here and destroyed on the next call.
    /// </summary>
    private readonly List<SceneObject> _objStars = new();
    private SCRSkill? _cnf;
    private SkillUseType _useType;
    private bool _isInventory;

    public Action? OnInfo;

    public IReadOnlyList<SceneObject> Stars => _objStars;

    protected override void Start() => _btnInfo?.onClick.AddListener(() => OnInfo?.Invoke());

    /// <summary>
    /// Shows the icon, then either the stars or nothing but the icon. A skill without a preview
    /// keeps the image it had, and a sellSize of -1 keeps the star grid's cell size.
    /// </summary>
    public void Init(SCRSkill cnf, bool isShop, bool needStar, SkillUseType useType, bool isInventory, int sellSize)
    {
        _cnf = cnf;
        _useType = useType;
        _isInventory = isInventory;
        if (_imgIco != null && cnf.Preview is { } sprite)
            _imgIco.sprite = sprite;
        if (isShop || needStar)
        {
            // No bought marks are passed yet; the tile redraws the stars with them in
            // CheckBuyedAndClose.
            SpawnStars(null);
            // The shop offers the description for any skill, the other modes only for one that is
            // owned.
            _btnInfo?.gameObject.SetActive(SkillOffers.Level(Game, cnf, useType) > 0 || isShop);
            if (sellSize != -1 && _parentFromStars != null)
                _parentFromStars.cellSize = new System.Numerics.Vector2(sellSize, sellSize);
        }
        else
        {
            _btnInfo?.gameObject.SetActive(false);
            _parentFromStars?.gameObject.SetActive(false);
        }
    }

    /// <summary>The level stars; at the last level outside the inventory the given bought marks show.</summary>
    public void SpawnStars(IReadOnlyList<SceneObject?>? objBuyed)
    {
        foreach (var star in _objStars)
            Destroy(star);
        _objStars.Clear();
        if (_parentFromStars == null || _cnf == null)
            return;
        // Init hides this container when no stars are wanted, so it is turned back on before use.
        _parentFromStars.gameObject.SetActive(true);
        var level = SkillOffers.Level(Game, _cnf, _useType);
        // A skill not owned shows no stars at all, not a row of empty ones.
        if (level < 1)
            return;
        var count = _cnf.UpgradeLevelsCount;
        var presets = SCRSkillsArtPresetFromType.Of(Game);
        if (count >= TextStarsFrom)
        {
            if (SkillOffers.Make(presets?.starAndText, _parentFromStars.transform) is { } made)
            {
                // The index is capped at the last valid one: an only child gets 0, and otherwise
                // the star goes to place 1.
                made.transform.SetSiblingIndex(Math.Min(1, made.transform.parent!.childCount - 1));
                if (made.GetComponent<SeasonEvent_StarItem>()?.Text is { } text)
                    text.text = level.ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);
                _objStars.Add(made);
            }
            // The text star ends the work here, so the next-level mark and the bought marks below
            // apply only to skills shown as a row of stars.
            return;
        }
        for (var i = 0; i < count; i++)
        {
            if (SkillOffers.Make(presets?.star, _parentFromStars.transform) is not { } made)
                continue;
            made.transform.SetSiblingIndex(Math.Min(1, made.transform.parent!.childCount - 1));
            // At level 2 of 5, the stars at index 0 and 1 are filled and the other three are not.
            made.GetComponent<SeasonEvent_StarItem>()?.Fill?.SetActive(i < level);
            _objStars.Add(made);
        }
        if (_isInventory)
            return;
        if (level < count)
        {
            // The level doubles as the index of the next star: at level 2, index 2 is the third
            // star, the one the next purchase would fill. The bounds check covers stars that could
            // not be made and were left out of the list.
            if (level < _objStars.Count)
                _objStars[level].GetComponent<SeasonEvent_StarItem>()?.FillNew?.SetActive(true);
        }
        else if (objBuyed != null)
        {
            foreach (var mark in objBuyed)
                mark?.SetActive(true);
        }
    }
}

/// <summary>A skill's price in event tokens, with its bought mark.</summary>
public sealed class GUISeasonEventSkillPrice : Behaviour
{
    public Text? _tmpPrice;
    public Image? _imgIco;
    public SceneObject? _objBuyed;
    public LayoutElement? _layoutElement;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? tmpPrice, Image? imgIco, SceneObject? objBuyed, LayoutElement? layoutElement)
    {
        _tmpPrice = tmpPrice;
        _imgIco = imgIco;
        _objBuyed = objBuyed;
        _layoutElement = layoutElement;
    }

    public SceneObject? ObjBuyed => _objBuyed;

    public void Init(int price, int minHeight)
    {
        if (_tmpPrice != null)
            _tmpPrice.text = price.ToString(CultureInfo.InvariantCulture);
        // As in the caption, -1 keeps the height the part was built with.
        if (minHeight != -1 && _layoutElement != null)
            _layoutElement.minHeight = minHeight;
    }
}

/// <summary>
/// A skill tile: its caption, content with level stars and its price, in the mode of its caller (event shop, the
/// event window's offers and hints, the skill inventory, or a plain list).
/// </summary>
public sealed class GUISeasonEventSkill : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RectTransform? _parentSpawnObjects;
    public SceneObject? _objLock;
    public SceneObject? _objBuyed;
    public Button? _btnBuy;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? parentSpawnObjects, SceneObject? objLock, SceneObject? objBuyed, Button? btnBuy)
    {
        _parentSpawnObjects = parentSpawnObjects;
        _objLock = objLock;
        _objBuyed = objBuyed;
        _btnBuy = btnBuy;
    }

    /// <summary>
    /// Set by the owner of the tile and read at the moment of the click, so it may be assigned
    /// before or after Init.
    /// </summary>
    private Action<SCRSkill, SkillUseType>? _actClick;
    private SCRSkill? _cnf;
    private SkillUseType _useType;
    private bool _isShop;
    private bool _isEventWindow;
    private bool _isSkillListWindow;
    private GUISeasonEventSkillContent? _content;
    private GUISeasonEventSkillPrice? _price;
    /// <summary>
    /// The parts made by the last Init, kept so that the next Init can destroy them before making
    /// new ones.
    /// </summary>
    private readonly List<SceneObject> _parts = new();

    public Action<SCRSkill, SkillUseType>? ActionClick
    {
        get => _actClick;
        set => _actClick = value;
    }

    public SCRSkill? Skill => _cnf;

    public SkillUseType UseType => _useType;

    public GUISeasonEventSkillContent? Content => _content;

    public GUISeasonEventSkillPrice? Price => _price;

    /// <summary>
    /// Sets the tile up for one skill and may be called again to reuse it. With all three mode
    /// flags false only the back part is made, with no caption, stars, price or state check.
    /// </summary>
    public void Init(bool isShop, bool isEventWindow, bool isSkillListWindow, SCRSkill cnf, SkillUseType useType)
    {
        (_isShop, _isEventWindow, _isSkillListWindow, _cnf, _useType) = (isShop, isEventWindow, isSkillListWindow, cnf, useType);
        foreach (var part in _parts)
            Destroy(part);
        _parts.Clear();
        if (_btnBuy != null)
        {
            _btnBuy.interactable = isShop || isEventWindow;
            // Cleared first, so that repeated Init calls do not stack handlers and fire Click
            // several times for one press.
            _btnBuy.onClick.RemoveAllListeners();
            _btnBuy.onClick.AddListener(Click);
        }
        _objBuyed?.SetActive(false);
        _objLock?.SetActive(false);
        var preset = SkillOffers.Preset(Game, cnf, useType);
        var parent = _parentSpawnObjects != null ? _parentSpawnObjects.transform : transform;
        var any = isShop || isEventWindow || isSkillListWindow;
        if (any && SkillOffers.Make(preset?.objHeader, parent) is { } header)
        {
            // Only the shop sets a fixed minimum height; the other modes pass -1.
            header.GetComponent<GUISeasonEventSkillCaption>()?.Init(cnf.LocName, isShop ? 38 : -1);
            _parts.Add(header);
        }
        if (SkillOffers.Make(preset?.objBack, parent) is { } back)
        {
            _content = back.GetComponent<GUISeasonEventSkillContent>();
            // The skill list flag is used twice: it asks for stars, and it marks the content as
            // inventory, which turns off the next-level and bought marks.
            _content?.Init(cnf, isShop, isEventWindow || isSkillListWindow, useType, isSkillListWindow, isShop ? 30 : -1);
            // The info button and the buy button both end in Click, so the owner's one handler
            // serves both.
            if (_content != null)
                _content.OnInfo = Click;
            _parts.Add(back);
        }
        if ((isShop || isEventWindow) && SkillOffers.Make(SCRSkillsArtPresetFromType.Of(Game)?.price, parent) is { } price)
        {
            _price = price.GetComponent<GUISeasonEventSkillPrice>();
            var level = SkillOffers.Level(Game, cnf, useType);
            // A skill already at its last level has nothing left to buy, so its offer is marked
            // bought. This comes before CheckBuyedAndClose, which reads the flag to show the marks
            // and lock the button.
            if (level >= cnf.UpgradeLevelsCount && SkillOffers.Find(Game, cnf.Type, useType) is { } offer)
                offer.isBought = true;
            // Levels count from 1. At level 2 of 5 the price of level 3 is shown; at 5 of 5 level
            // 1 is asked for, so the request never goes past the last level. A level without a
            // price shows 0.
            var next = level < cnf.UpgradeLevelsCount ? level + 1 : 1;
            _price?.Init(cnf.GetUpgradeLevel(next).UpgradePrice?.Amount ?? 0, isShop ? 50 : -1);
            _parts.Add(price);
        }
        // Runs after the parts are made, because it works on the content and price set above.
        if (any)
            CheckBuyedAndClose();
    }

    /// <summary>Re-reads the bought state (shop, event window) or the ownership (inventory) and redraws the stars.</summary>
    public void CheckBuyedAndClose()
    {
        if (_cnf == null)
            return;
        // Both marks are hidden first, so a tile without an offer does not keep marks from an
        // earlier state. In that case the buy button also stays as it was.
        _objBuyed?.SetActive(false);
        _price?.ObjBuyed?.SetActive(false);
        if (_isShop || _isEventWindow)
        {
            if (SkillOffers.Find(Game, _cnf.Type, _useType) is { } offer)
            {
                _objBuyed?.SetActive(offer.isBought);
                _price?.ObjBuyed?.SetActive(offer.isBought);
                if (_btnBuy != null)
                    _btnBuy.interactable = !offer.isBought;
            }
        }
        else if (_isSkillListWindow)
        {
            // In the inventory, level 0 shows the lock and disables the button; from level 1 on
            // the tile can be clicked.
            var level = SkillOffers.Level(Game, _cnf, _useType);
            _objLock?.SetActive(level == 0);
            if (_btnBuy != null)
                _btnBuy.interactable = level > 0;
        }
        // Comes last because it can turn the bought marks on again: a skill with a row of stars at
        // its last level shows them outside the inventory, even without an offer today.
        _content?.SpawnStars(new[] { _objBuyed, _price?.ObjBuyed });
    }

    public void Click()
    {
        // Does nothing before Init has set a skill, or while no handler is assigned.
        if (_cnf != null)
            _actClick?.Invoke(_cnf, _useType);
    }
}
