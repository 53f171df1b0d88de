/*
 * Supplies the season-event widgets as builders that fill an empty scene object with parts.
 * Register stores the builders in TemplateRegistry, four under fixed keys and the rest under keys
 * read from the skill art presets, with a tint fixed for each header and content. A builder
 * normally calls Root for the size, adds images, labels and its item component, and ends by
 * passing the parts to that component's Setup. Mark and Outline make the hidden badges and frames
 * that the items get as objects to switch. BasicReward and ChestReward bypass the registry and
 * build a reward straight under a given parent.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Screens.Events;
using Quillo.Features.Seasons.Ui;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using static Quillo.Features.Seasons.SeasonUi;
using Quillo.Game;

namespace Quillo.Features.Seasons;

/// <summary>
/// The small widgets of the season-event screens, as templates under the keys the screens and the skill art presets
/// name: the event card, the reward widgets, the stage tile of a day's strip, the skill tile with its caption,
/// content, price and stars, and the skill description card with its header, body, stat line and price blocks.
/// </summary>
public static class EventWidgets
{
    public static readonly Vector2 Reward = new(150f, 150f);
    /// <summary>
    /// Caption, content and price are sized from this tile, and the event shop takes its skill row
    /// height from it. Of the 200 high, 184 is left inside the margins for the three parts.
    /// </summary>
    public static readonly Vector2 SmallSkill = new(340f, 200f);
    public static readonly Vector2 InventorySkill = new(240f, 200f);
    /// <summary>
    /// The header, content and price blocks take their width from this card: 560 less 16 on each
    /// side gives 528.
    /// </summary>
    public static readonly Vector2 DescriptionCard = new(560f, 760f);
    public static readonly Vector2 Card = new(536f, 180f);
    public static readonly Vector2 StageTile = new(200f, 110f);

    /// <summary>
    /// The fixed keys are registered first, so they are available even when the game has no skill
    /// presets and the method returns early. Calling it again does nothing for keys already held,
    /// because Add skips them.
    /// </summary>
    public static void Register(QuilloGame game)
    {
        Add(EventWidgetKeys.EventCard, BuildEventCard);
        Add(EventWidgetKeys.RewardBasic, root => BuildReward(root, box: false));
        Add(EventWidgetKeys.RewardChest, root => BuildReward(root, box: true));
        Add(EventWidgetKeys.StageTile, BuildStageTile);
        var presets = SCRSkillsArtPresetFromType.Of(game);
        if (presets == null)
            return;
        Add(presets.itemSkillSmall, BuildSmallSkill);
        Add(presets.price, BuildSkillPrice);
        Add(presets.star, root => BuildStar(root, withText: false));
        Add(presets.starAndText, root => BuildStar(root, withText: true));
        Add(presets.itemSkillDescription, BuildDescriptionCard);
        Add(presets.itemSkillDescriptionPrice, root => BuildDescriptionPrice(root, gameplay: false));
        Add(presets.itemSkillDescriptionPriceGamePlay, root => BuildDescriptionPrice(root, gameplay: true));
        // Each preset pairs a category with objects by use type, and each object names a header
        // key and a back key. These become the caption and content of the small tile; the second
        // loop does the same for the description card.
        foreach (var preset in presets.pressets)
            foreach (var use in preset.objects)
            {
                // The tint is declared inside the loop, so each builder captures its own colour.
                // If two entries share a key, the first one registered decides the tint.
                var tint = Tint(preset.Category, use.type);
                Add(use.objHeader, root => BuildSkillCaption(root, tint));
                Add(use.objBack, root => BuildSkillContent(root, tint));
            }
        foreach (var preset in presets.pressetsDescription)
            foreach (var use in preset.objects)
            {
                var tint = Tint(preset.Category, use.type);
                Add(use.objHeader, root => BuildDescriptionHeader(root, tint));
                Add(use.objBack, root => BuildDescriptionContent(root, tint));
            }
    }

    /// <summary>
    /// An empty or null key is skipped, so a preset may leave a widget unnamed. A key that is
    /// already registered keeps its first builder, and the later one is dropped without an error.
    /// </summary>
    private static void Add(string key, Action<SceneObject> builder)
    {
        if (!string.IsNullOrEmpty(key) && !TemplateRegistry.Contains(key))
            TemplateRegistry.Register(key, builder);
    }

    /// <summary>The colour of a skill category, a little darker for passive skills.</summary>
    public static Color Tint(SkillCategory category, SkillUseType use)
    {
        // Any category other than the three named here gets the violet of the last arm, so a new
        // category works without a change but looks the same as the others that fall there.
        var color = category switch
        {
            SkillCategory.Damage => new Color(0.75f, 0.22f, 0.25f),
            SkillCategory.Speed => new Color(0.25f, 0.45f, 0.85f),
            SkillCategory.Survival => new Color(0.22f, 0.65f, 0.35f),
            _ => new Color(0.55f, 0.42f, 0.85f),
        };
        // Passive skills take 0.7 of the colour: the red 0.75 of Damage becomes 0.525. The icon
        // panels multiply by 0.6 again, which leaves 0.42 of the category colour behind a passive
        // skill's icon.
        return use == SkillUseType.Passive ? color * 0.7f : color;
    }

    /// <summary>
    /// Gives the widget its size twice: as sizeDelta for parents that leave children's sizes alone,
    /// and as preferred size for layouts that ask for it. It also adds the LayoutElement that the
    /// caption and price builders fetch afterwards, so it must run before them.
    /// </summary>
    private static RectTransform Root(SceneObject root, Vector2 size)
    {
        var rect = RectTransform.Of(root);
        rect.sizeDelta = size;
        var element = root.AddComponent<LayoutElement>();
        element.preferredWidth = size.X;
        element.preferredHeight = size.Y;
        return rect;
    }

    /// <summary>
    /// Makes a small text badge at the bottom centre, 120 by 32 and hidden. Callers that want it
    /// elsewhere place the returned object again; the label is stretched, so it follows the new
    /// size.
    /// </summary>
    private static SceneObject Mark(Component parent, string name, string text, Color color)
    {
        var mark = UiFactory.Panel(parent, name, color, 10f);
        mark.raycastTarget = false;
        mark.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(120f, 32f));
        UiFactory.Label(mark, "Label", text, 20f, TextAnchor.MiddleCenter, UiFactory.Ink).rectTransform.Stretch();
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }

    /// <summary>
    /// Makes a hidden frame over the whole parent, drawn as a 4-wide outline. It takes no raycasts,
    /// so it does not get in the way of the button beneath it.
    /// </summary>
    private static SceneObject Outline(Component parent, Color color)
    {
        var frame = UiFactory.Panel(parent, "Focus", color);
        frame.outlineWidth = 4f;
        frame.raycastTarget = false;
        frame.rectTransform.Stretch();
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }

    // ----- the event card

    private static void BuildEventCard(SceneObject root)
    {
        // The card's own image is the button's target, so the whole 536 by 180 surface is the
        // button. The lines on the left run from 16 to 68, 72 to 112 and 116 to 160 from the top.
        var rect = Root(root, Card);
        var back = root.AddComponent<Image>();
        back.color = Card2;
        back.cornerRadius = UiFactory.PanelRadius;
        var item = root.AddComponent<EventItem>();
        var btnSelectEvent = root.AddComponent<Button>();
        btnSelectEvent.targetGraphic = back;
        // An empty holder on the right side of the card, passed to the item without a picture in
        // it.
        var preview = UiFactory.Create("Preview", rect);
        preview.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(160f, 148f));
        var tmpEventName = TopLeft(rect, "Name", "", 36f, UiFactory.TextPrimary, new Vector2(24f, -16f), new Vector2(340f, 52f));
        var tmpCompleted = TopLeft(rect, "Completed", "", 24f, UiFactory.TextSecondary, new Vector2(24f, -72f), new Vector2(340f, 40f));
        var tmpTimer = TopLeft(rect, "Timer", "", 26f, UiFactory.Accent, new Vector2(24f, -116f), new Vector2(340f, 44f));
        var lockObject = Mark(rect, "Soon", Quillo.Shared.Core.Helpers.Convertors.Localize("Starts in"), UiFactory.TextSecondary);
        // Mark left this badge at the bottom centre; here it moves to the top right corner, over
        // the preview, and widens to 140.
        RectTransform.Of(lockObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-16f, -12f), new Vector2(140f, 32f));
        var temporaryAccessObject = Mark(rect, "Lent car", Quillo.Shared.Core.Helpers.Convertors.Localize("Lent car"), UiFactory.Accent);
        var forbiddenAccessObject = Mark(rect, "No car", Quillo.Shared.Core.Helpers.Convertors.Localize("Car needed"), UiFactory.Negative);
        // The car access marks sit at the bottom right, clear of the timer's line.
        foreach (var access in new[] { temporaryAccessObject, forbiddenAccessObject })
            RectTransform.Of(access).Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-16f, 12f), new Vector2(140f, 32f));
        // Made after the texts and marks, so the focus frame is the last child of the card.
        var focus = Outline(rect, UiFactory.Accent);
        // The name, completed and timer labels are still empty and the three badges hidden at this
        // point, so what the card shows depends on what EventItem does with them.
        item.Setup(preview, focus, tmpEventName, tmpCompleted, tmpTimer, btnSelectEvent, lockObject,
            temporaryAccessObject, forbiddenAccessObject);
    }

    /// <summary>
    /// Shared background of the event card, the rewards, and the small skill tile. The channels are
    /// written as hex bytes over 255, so 0x23 is 35 / 255, about 0.137.
    /// </summary>
    private static readonly Color Card2 = new(0x23 / 255f, 0x28 / 255f, 0x38 / 255f);

    // ----- rewards

    /// <summary>A basic reward widget made in <paramref name="parent"/> (for templates kept inside a screen).</summary>
    public static SceneObject BasicReward(Component parent) => Made(parent, "Basic reward", root => BuildReward(root, box: false));

    public static SceneObject ChestReward(Component parent) => Made(parent, "Chest reward", root => BuildReward(root, box: true));

    /// <summary>
    /// Makes the object, parents it and then runs the builder at once, so the caller gets a
    /// finished widget. Nothing is registered, and each call makes a new object.
    /// </summary>
    private static SceneObject Made(Component parent, string name, Action<SceneObject> build)
    {
        var made = new SceneObject(name);
        made.transform.SetParent(parent.transform, false);
        build(made);
        return made;
    }

    /// <summary>
    /// Both kinds of reward share the background, button, picture, focus frame and taken cover; the
    /// flag only chooses the component and labels between them. The shared parts are set through
    /// the common base type at the end.
    /// </summary>
    private static void BuildReward(SceneObject root, bool box)
    {
        var rect = Root(root, Reward);
        var back = root.AddComponent<Image>();
        back.color = Card2;
        back.cornerRadius = UiFactory.PanelRadius;
        var button = root.AddComponent<Button>();
        button.targetGraphic = back;
        // Each branch below assigns this once its own Setup has run, so the base Setup at the end
        // works for either kind.
        GUISeasonEventBaseItemReward widget;
        var picture = UiFactory.Create("Picture", rect);
        // The picture covers 12 to 84 from the top of the 150-high tile, which leaves the lower 66
        // for the labels. It takes no raycasts, so the button behind it still gets the press.
        picture.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(72f, 72f));
        var image = picture.gameObject.AddComponent<RawImage>();
        image.raycastTarget = false;
        if (box)
        {
            var chest = root.AddComponent<GUISeasonEventBoxReward>();
            var boxText = Label(rect, "Name", "", 20f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
                new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(140f, 28f));
            var boxCount = Label(rect, "Count", "", 24f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
                new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-8f, -6f), new Vector2(60f, 30f));
            chest.Setup(image, boxText, boxCount);
            // The count starts hidden, so a chest shows no number until the count object is
            // switched on.
            boxCount.gameObject.SetActive(false);
            widget = chest;
        }
        else
        {
            var basic = root.AddComponent<GUISeasonEventDefaultReward>();
            // For a basic reward the icon component sits on the picture object and not on the
            // root. It holds the value, name and image, and the root's component refers to it.
            var icon = picture.gameObject.AddComponent<SeasonEventRewardBasicItem>();
            var iconValue = Label(rect, "Value", "0", 30f, TextAnchor.MiddleCenter, UiFactory.Accent,
                new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(140f, 36f));
            var iconName = Label(rect, "Name", "", 18f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
                new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(140f, 26f));
            icon.Setup(iconValue, iconName, image);
            basic.Setup(icon);
            widget = basic;
        }
        var objFocus = Outline(rect, UiFactory.Positive);
        // The cover is added after the picture and labels and stretched over the tile at 0.75
        // opacity, so they stay faintly visible under the "TAKEN" text.
        var taken = UiFactory.Panel(rect, "Taken", UiFactory.Ink.WithAlpha(0.75f), UiFactory.PanelRadius);
        taken.raycastTarget = false;
        taken.rectTransform.Stretch();
        UiFactory.Label(taken, "Label", Quillo.Shared.Core.Helpers.Convertors.Localize("TAKEN"), 26f, TextAnchor.MiddleCenter, UiFactory.Positive)
            .rectTransform.Stretch();
        taken.gameObject.SetActive(false);
        // The same four parts go to either kind of reward: the button, the taken cover, the focus
        // frame and the background.
        widget.Setup(button, taken.gameObject, objFocus, back);
    }

    /// <summary>
    /// Reuses the stage built by EventDayTemplates and then sets its size for the strip, so the
    /// size changes have to come after that call.
    /// </summary>
    private static void BuildStageTile(SceneObject root)
    {
        EventDayTemplates.BuildStage(root);
        RectTransform.Of(root).sizeDelta = StageTile;
        // An existing LayoutElement is reused, and one is added only when the stage has none, so
        // the tile does not end up with two that disagree.
        var element = root.GetComponent<LayoutElement>() ?? root.AddComponent<LayoutElement>();
        element.preferredWidth = StageTile.X;
        element.preferredHeight = StageTile.Y;
        // The badge is looked up by name and moved to fit the 200-wide tile at 170 by 34. If the
        // stage has no child called "Completed", the step is skipped.
        if (root.transform.Find("Completed") is { } done)
            RectTransform.Of(done.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(170f, 34f));
    }

    // ----- skill tiles

    private static void BuildSmallSkill(SceneObject root)
    {
        // Builds only the frame of the tile: background, button, an empty "Parts" column, a lock
        // cover and a bought badge. The caption, content, price and star templates are registered
        // separately.
        var rect = Root(root, SmallSkill);
        var back = root.AddComponent<Image>();
        back.color = Card2;
        back.cornerRadius = UiFactory.PanelRadius;
        var skill = root.AddComponent<GUISeasonEventSkill>();
        var btnBuy = root.AddComponent<Button>();
        btnBuy.targetGraphic = back;
        var parts = UiFactory.Create("Parts", rect);
        // The margins leave 324 by 184. Caption 40, content 96 and price 36 with two gaps of 4
        // take 180, so making any of them more than 4 higher overflows the tile.
        parts.Stretch(8f, 8f, 8f, 8f);
        var layout = parts.gameObject.AddComponent<VerticalLayoutGroup>();
        // The column sets each part's width to its own but leaves heights alone, so a part's
        // height comes from the size its builder gave it.
        layout.spacing = 4f;
        layout.childControlWidth = true;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = true;
        var locked = UiFactory.Panel(rect, "Locked", UiFactory.Ink.WithAlpha(0.7f), UiFactory.PanelRadius);
        locked.raycastTarget = false;
        locked.rectTransform.Stretch();
        UiFactory.Label(locked, "Label", Quillo.Shared.Core.Helpers.Convertors.Localize("Locked"), 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary)
            .rectTransform.Stretch();
        locked.gameObject.SetActive(false);
        var objBuyed = Mark(rect, "Bought", Quillo.Shared.Core.Helpers.Convertors.Localize("BOUGHT"), UiFactory.Positive);
        // The badge is moved after Setup, which works because the component was given the object
        // and not its position.
        skill.Setup(parts, locked.gameObject, objBuyed, btnBuy);
        RectTransform.Of(objBuyed).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(120f, 32f));
    }

    /// <summary>
    /// The tint is already chosen by Register, so the strip's colour is fixed for the key and does
    /// not depend on the skill shown later.
    /// </summary>
    private static void BuildSkillCaption(SceneObject root, Color tint)
    {
        var rect = Root(root, new Vector2(SmallSkill.X - 16f, 40f));
        var strip = root.AddComponent<Image>();
        strip.color = tint;
        strip.cornerRadius = 8f;
        strip.raycastTarget = false;
        var caption = root.AddComponent<GUISeasonEventSkillCaption>();
        // This is the element that Root added; it is passed on with the label so that the
        // component can reach the part's layout size.
        var layoutElement = root.GetComponent<LayoutElement>();
        var tmpNameSkill = UiFactory.Label(rect, "Name", "", 24f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        caption.Setup(tmpNameSkill, layoutElement);
        tmpNameSkill.rectTransform.Stretch(8f, 0f, 8f, 0f);
    }

    /// <summary>
    /// Holds the icon on the left, the star grid beside it and the info button on the right. The
    /// icon is a panel in a darker tint, so a coloured square shows there until the component
    /// changes it.
    /// </summary>
    private static void BuildSkillContent(SceneObject root, Color tint)
    {
        var rect = Root(root, new Vector2(SmallSkill.X - 16f, 96f));
        var content = root.AddComponent<GUISeasonEventSkillContent>();
        var icon = UiFactory.Panel(rect, "Icon", tint * 0.6f, 10f);
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(88f, 88f));
        var stars = UiFactory.Create("Stars", rect);
        stars.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(104f, 14f), new Vector2(200f, 36f));
        // Six cells of 30 with five gaps of 4 make exactly the 200 width of the grid, so a seventh
        // star would start a second line. That line would pass the grid's height of 36.
        var grid = stars.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(30f, 30f);
        grid.spacing = new Vector2(4f, 4f);
        var btnInfo = UiFactory.Button(rect, "Info", "?", false, 44f, 44f);
        content.Setup(icon, btnInfo, grid);
        // The button is lowered by 20 from the middle while the stars are raised by 14, so they
        // mostly sit at different heights on the right side.
        RectTransform.Of(btnInfo.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-4f, -20f), new Vector2(44f, 44f));
    }

    /// <summary>
    /// The coin, the number and the bought badge share one 36-high line. All three are passed to
    /// the component, which can then swap the price for the badge.
    /// </summary>
    private static void BuildSkillPrice(SceneObject root)
    {
        var rect = Root(root, new Vector2(SmallSkill.X - 16f, 36f));
        var price = root.AddComponent<GUISeasonEventSkillPrice>();
        var priceLayoutElement = root.GetComponent<LayoutElement>();
        var coin = UiFactory.Panel(rect, "Token", Tokens, 12f);
        coin.raycastTarget = false;
        // The coin's right edge is held 8 left of the middle, and the number starts at the middle
        // and grows to the right. The coin therefore stays put whatever the length of the price.
        coin.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(24f, 24f));
        var tmpPrice = Label(rect, "Price", "0", 28f, TextAnchor.MiddleLeft, Tokens,
            new Vector2(0.5f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(140f, 36f));
        var priceObjBuyed = Mark(rect, "Bought", Quillo.Shared.Core.Helpers.Convertors.Localize("BOUGHT"), UiFactory.Positive);
        price.Setup(tmpPrice, coin, priceObjBuyed, priceLayoutElement);
        // The badge is centred and spans 70 to each side of the middle, so when shown it covers
        // the coin, which lies 8 to 32 left of the middle.
        RectTransform.Of(priceObjBuyed).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140f, 32f));
    }

    /// <summary>
    /// One builder serves two templates: a bare 30 by 30 star, and an 80 by 30 one with text. The
    /// radius of 15 is half the height, so the first is a circle and the second has round ends.
    /// </summary>
    private static void BuildStar(SceneObject root, bool withText)
    {
        var rect = Root(root, withText ? new Vector2(80f, 30f) : new Vector2(30f, 30f));
        var star = root.AddComponent<SeasonEvent_StarItem>();
        var empty = root.AddComponent<Image>();
        empty.color = UiFactory.Line;
        empty.cornerRadius = 15f;
        empty.raycastTarget = false;
        var fill = UiFactory.Panel(rect, "Fill", UiFactory.Accent, 15f);
        fill.raycastTarget = false;
        fill.rectTransform.Stretch(3f, 3f, 3f, 3f);
        // The version with text starts filled, since its ink-coloured label is meant to lie on the
        // fill; the bare star starts empty.
        fill.gameObject.SetActive(withText);
        var starFill = fill.gameObject;
        // A ring as wide as the fill's inset, 3, for marking a star without filling it. It starts
        // hidden in both versions.
        var next = UiFactory.Panel(rect, "Next", UiFactory.Positive, 15f);
        next.outlineWidth = 3f;
        next.raycastTarget = false;
        next.rectTransform.Stretch();
        next.gameObject.SetActive(false);
        // Stays null for the bare star and is passed to Setup that way, so the star component has
        // to accept a missing text.
        Text? text = null;
        if (withText)
        {
            text = UiFactory.Label(rect, "Text", "", 20f, TextAnchor.MiddleCenter, UiFactory.Ink);
            text.rectTransform.Stretch();
        }
        star.Setup(starFill, next.gameObject, text);
    }

    // ----- the skill description card

    public static void BuildDescriptionCard(SceneObject root)
    {
        // Builds the empty card: background, button over the whole surface, a column for the parts
        // and a focus frame. Being public, it can also be run directly on an object without going
        // through the registry.
        var rect = Root(root, DescriptionCard);
        var back = root.AddComponent<Image>();
        back.color = UiFactory.Raised;
        back.cornerRadius = UiFactory.PanelRadius;
        var card = root.AddComponent<SeasonEvent_WindowItem>();
        var btnClick = root.AddComponent<Button>();
        btnClick.targetGraphic = back;
        var parts = UiFactory.Create("Parts", rect);
        // The margins leave 528 by 728. Header 110, content 440 and price 100 with two gaps of 8
        // take 666, so 62 remains for the spacer and its gap.
        parts.Stretch(16f, 16f, 16f, 16f);
        var layout = parts.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8f;
        layout.childControlWidth = true;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = true;
        // The parts go one place up from the end: this keeps a spacer last.
        UiFactory.Create("End", parts);
        var cardObjFocus = Outline(rect, UiFactory.Positive);
        card.Setup(cardObjFocus, btnClick, parts);
    }

    /// <summary>
    /// The name is on the first line, with the category and the use side by side below it, each 200
    /// wide. The texts end at 420 and the close button starts at 448 in the 528-wide strip, so they
    /// do not meet.
    /// </summary>
    private static void BuildDescriptionHeader(SceneObject root, Color tint)
    {
        var rect = Root(root, new Vector2(DescriptionCard.X - 32f, 110f));
        var strip = root.AddComponent<Image>();
        strip.color = tint;
        strip.cornerRadius = 12f;
        strip.raycastTarget = false;
        var header = root.AddComponent<SeasonEvent_WindowItemHeader>();
        var txtSkillName = TopLeft(rect, "Name", "", 34f, UiFactory.TextPrimary, new Vector2(20f, -10f), new Vector2(400f, 50f));
        var txtSkillType = TopLeft(rect, "Category", "", 22f, UiFactory.TextPrimary, new Vector2(20f, -62f), new Vector2(200f, 36f));
        var txtPassiveActive = TopLeft(rect, "Use", "", 22f, UiFactory.TextPrimary, new Vector2(220f, -62f), new Vector2(200f, 36f));
        var btnClose = UiFactory.Button(rect, "Close", "X", false, 64f, 64f);
        header.Setup(txtSkillName, txtSkillType, btnClose, txtPassiveActive);
        // The button is made at 64 by 64 and then anchored to the middle of the right edge, so it
        // keeps its place if the header's height changes.
        RectTransform.Of(btnClose.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(64f, 64f));
    }

    /// <summary>
    /// The upper 120 holds the icon with the description and stars to its right, and the value
    /// lines fill the space from 140 down. The sizes add up to the block's height of 440, so more
    /// room for one part must be taken from another.
    /// </summary>
    private static void BuildDescriptionContent(SceneObject root, Color tint)
    {
        var rect = Root(root, new Vector2(DescriptionCard.X - 32f, 440f));
        var content = root.AddComponent<SeasonEvent_WindowItemContent>();
        var icon = UiFactory.Panel(rect, "Icon", tint * 0.6f, 12f);
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        icon.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(120f, 120f));
        // The text has 380 by 84, and the stars start at 88 right under it. Wrapping is switched
        // on and the text starts at the top, so a short description leaves its space at the
        // bottom.
        var txtDescription = TopLeft(rect, "Description", "", 24f, UiFactory.TextSecondary, new Vector2(136f, 0f), new Vector2(380f, 84f));
        txtDescription.horizontalOverflow = HorizontalWrapMode.Wrap;
        txtDescription.alignment = TextAnchor.UpperLeft;
        var stars = UiFactory.Create("Stars", rect);
        stars.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(136f, -88f), new Vector2(380f, 32f));
        var row = stars.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 6f;
        row.childControlWidth = false;
        row.childControlHeight = false;
        UiFactory.Create("Start", stars);
        var lines = UiFactory.Create("Values", rect);
        // The column is 300 high. Five lines of 52 with four gaps of 6 take 284, so five values
        // fit, while a sixth would need 342 and run past the block.
        lines.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -140f), new Vector2(DescriptionCard.X - 32f, 300f));
        var column = lines.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 6f;
        column.childControlWidth = true;
        column.childControlHeight = false;
        column.childForceExpandWidth = true;
        // Only one value line is built here, and its stats component goes to the content's Setup.
        // The column sets its width, while the height of 52 comes from the line itself.
        var line = UiFactory.Panel(lines, "Value", UiFactory.Ink, 8f);
        line.raycastTarget = false;
        line.rectTransform.sizeDelta = new Vector2(DescriptionCard.X - 32f, 52f);
        var stats = line.gameObject.AddComponent<SeasonEvent_WindowItemStats>();
        var holder = UiFactory.Create("Icon holder", line);
        holder.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(36f, 36f));
        // The picture stands inside its holder: a line without an icon hides the holder, not the line.
        var picture = UiFactory.Create("Icon", holder);
        picture.Stretch();
        var imgIco = picture.gameObject.AddComponent<RawImage>();
        imgIco.raycastTarget = false;
        var statsTxtDescription = Label(line, "What", "", 22f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(260f, 44f));
        // The current value ends at 418 of the 528-wide line and the next one covers 420 to 520.
        // The text before them ends at 312, so the three columns do not overlap.
        var txtValue = Label(line, "Now", "", 24f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(100f, 44f));
        var txtValueAdd = Label(line, "Next", "", 24f, TextAnchor.MiddleRight, UiFactory.Positive,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(100f, 44f));
        stats.Setup(statsTxtDescription, txtValue, txtValueAdd, imgIco);
        content.Setup(icon, stars, txtDescription, stats);
    }

    /// <summary>
    /// The flag changes only the button's text, "Buy" in gameplay and "Upgrade" otherwise; layout
    /// and component are the same for both templates.
    /// </summary>
    private static void BuildDescriptionPrice(SceneObject root, bool gameplay)
    {
        var rect = Root(root, new Vector2(DescriptionCard.X - 32f, 100f));
        var backdrop = root.AddComponent<Image>();
        backdrop.color = UiFactory.Ink;
        backdrop.cornerRadius = 12f;
        var price = root.AddComponent<SeasonEvent_WindowItemPriceFunc>();
        var priceBtnBuy = UiFactory.Button(rect, "Buy", Quillo.Shared.Core.Helpers.Convertors.Localize(gameplay ? "Buy" : "Upgrade"), true, 260f, 76f);
        RectTransform.Of(priceBtnBuy.gameObject).Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(260f, 76f));
        var coin = UiFactory.Panel(rect, "Token", Tokens, 14f);
        coin.raycastTarget = false;
        coin.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(28f, 28f));
        // The price runs from 60 to 240 and the button starts at 256, so a wider button or price
        // label would make them meet.
        var txtPrice = Label(rect, "Price", "0", 36f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(180f, 60f));
        // The backdrop is passed along with the price, button and coin, so the component has hold
        // of the block's background too.
        price.Setup(txtPrice, priceBtnBuy, coin, backdrop);
    }
}
