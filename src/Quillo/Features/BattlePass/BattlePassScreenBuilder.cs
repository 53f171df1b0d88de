/*
 * Builds the whole object tree of the battle pass screen in code and hands the finished widgets to
 * controllers, which drive them afterwards. BuildWindow and Build differ in how they make the
 * root; both then go through Fill, which adds the screen controller, lays out the header and the
 * scrolling strip, and finishes with the hint and three hidden pop-ups. Small helpers repeat one
 * pattern: create, position, wire through Setup, return the controller. Creation order matters,
 * because later siblings draw over earlier ones and take presses first. Nothing is kept here
 * between calls; apart from constants and colours, state lives in the controllers.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.BattlePass;
using Quillo.Features.Shop;

namespace Quillo.Features.BattlePass;

/// <summary>
/// Builds the battle pass levels screen, with its pass offer and reward windows: as a window of the menu under the
/// upper bar (whose counters show the rewards arriving), or filling any parent. Everything is anchored to the
/// screen's edges, so the header's buttons never cover the progress bar, down to 800×600.
/// </summary>
public static class BattlePassScreenBuilder
{
    /// <summary>
    /// Width of one column of the strip. ColumnAt multiplies it by the index, the content's width
    /// is a multiple of it, and Fill passes it to the screen controller, so layout and controller
    /// work from the same number.
    /// </summary>
    public const float Column = 220f;
    /// <summary>
    /// Inset from the left and right edges, shared by header and strip, so the title, the level
    /// badge and the track names start on one vertical line.
    /// </summary>
    private const float Margin = 64f;
    /// <summary>
    /// Side of the square reward cell. At 188 in a column of 220 it leaves 16 on each side, which
    /// the focus ring, reaching 8 beyond the frame, needs in order not to touch the next column.
    /// </summary>
    private const float CellSize = 188f;

    // Where the premium band ends and the free band (below the level numbers) begins, so both come out the same height.
    private const float Split = 0.45f;

    /// <summary>
    /// The colours are written as bytes divided by 255 because Color takes components from 0 to 1.
    /// The backdrop is fully opaque, so whatever lies behind the screen does not show through.
    /// </summary>
    private static readonly Color Backdrop = new(0x10 / 255f, 0x13 / 255f, 0x1A / 255f, 1f);
    /// <summary>
    /// Also fills the single frame of the recurring reward. The alpha of 0.9 lets a little of what
    /// lies beneath, such as the tint over opened levels, come through.
    /// </summary>
    private static readonly Color PremiumBand = new(0x2B / 255f, 0x22 / 255f, 0x12 / 255f, 0.9f);
    private static readonly Color FreeBand = new(0x18 / 255f, 0x1C / 255f, 0x26 / 255f, 0.9f);
    /// <summary>
    /// Dark text for bright surfaces: the level badge, the extra reward's caption and counter, and
    /// the captions and prices inside the purchase buttons.
    /// </summary>
    private static readonly Color Ink = new(0x14 / 255f, 0x18 / 255f, 0x21 / 255f);

    /// <summary>The pass as a window of the menu, hidden until its state is shown; its pop-ups open over the whole canvas.</summary>
    public static GUIBattlePassLevelsController BuildWindow(RectTransform screens, INotEnoughCrystalsWindow notEnough)
    {
        // This panel becomes the root that carries the screen controller, so switching it off
        // hides the header, the strip and the controller together.
        var root = UiFactory.Panel(screens, "Battle pass", Backdrop);
        // The last inset is the top one: the usual margin, the height of the menu's upper bar and
        // a gap of 24, which keeps the bar uncovered.
        root.rectTransform.Stretch(Quillo.Features.Menu.MenuWidgets.Margin, Quillo.Features.Menu.MenuWidgets.Margin,
            Quillo.Features.Menu.MenuWidgets.Margin, Quillo.Features.Menu.MenuWidgets.Margin + Quillo.Features.Menu.MenuWidgets.BarHeight + 24f);
        // The season's config is looked up once, here, from the game that the menu's screens
        // belong to. The rows, the strip's width and the level price are built from that config.
        var screen = Fill(root.rectTransform, BattlePassSeasons.CurrentOf(Quillo.Game.QuilloGame.Of(screens)));
        // Both calls come after Fill, since the controller they address has its widgets and
        // pop-ups by then. Build makes neither of them, so a caller of Build gets a screen without
        // this wiring.
        screen.SetupNotEnough(notEnough);
        screen.ListenForRequests();
        // Hidden last, once everything is created and wired; Build leaves its root active instead.
        root.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>The pass filling <paramref name="parent"/>.</summary>
    public static GUIBattlePassLevelsController Build(Component parent, SCRBattlePassRewardsConfig config)
    {
        // A bare object with its own Image replaces the panel of BuildWindow, and no insets are
        // given, so the backdrop reaches the edges of the parent.
        var root = UiFactory.Create("Battle pass", parent);
        root.Stretch();
        root.gameObject.AddComponent<Image>().color = Backdrop;
        return Fill(root, config);
    }

    /// <summary>
    /// The controller receives its widgets in several steps through overloads of Setup: the
    /// header's from Header, the strip's from Strip, and the pop-ups and hint here. A new widget
    /// has to be passed on in the step that creates it.
    /// </summary>
    private static GUIBattlePassLevelsController Fill(RectTransform root, SCRBattlePassRewardsConfig config)
    {
        var screen = root.gameObject.AddComponent<GUIBattlePassLevelsController>();
        Header(root, screen, config);
        Strip(root, screen, config);
        // Starts empty and is filled by the controller. It spans 28 to 76 above the bottom edge,
        // below the strip, which begins at 96.
        var hint = UiFactory.Label(root, "Hint", "", 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(1200f, 48f));
        // The pop-ups are created after the header, the strip and the hint, so as later children
        // of the same root they draw over them and catch presses first. Moving these lines up
        // would put the strip on top of an open window.
        var buyWindow = BuyWindow(root);
        var buyLevelWindow = BuyLevelWindow(root);
        var rewardWindow = RewardWindow(root);
        screen.Setup(Column, rewardWindow, buyWindow, buyLevelWindow, hint);
        return screen;
    }

    /// <summary>
    /// Lays out a bar 200 high across the top in two rows, one hung from its upper edge and one
    /// standing on its lower edge. Items are pinned to the left or right side, so a change of width
    /// alters only the gap between them.
    /// </summary>
    private static void Header(RectTransform root, GUIBattlePassLevelsController screen, SCRBattlePassRewardsConfig config)
    {
        var header = UiFactory.Panel(root, "Header", UiFactory.Raised, 0f);
        // Anchored to both top corners with a pivot on the upper edge: the width follows the root,
        // a sizeDelta of 0 across adds nothing to it, and the 200 extends downwards. Strip starts
        // 232 below the top, which leaves a gap of 32.
        header.rectTransform.anchorMin = new Vector2(0f, 1f);
        header.rectTransform.anchorMax = new Vector2(1f, 1f);
        header.rectTransform.pivot = new Vector2(0.5f, 1f);
        header.rectTransform.anchoredPosition = Vector2.Zero;
        header.rectTransform.sizeDelta = new Vector2(0f, 200f);

        // Top row: the title on the left, the pass's state and its offer on the right.
        var screenTitle = UiFactory.Label(header, "Title", Localized("BATTLE PASS"), 48f, TextAnchor.MiddleLeft);
        // The left side of the row is a chain of fixed offsets from the margin: the title takes 64
        // to 484, the season switch 504 to 744 and the dates 764 to 1054. Widening one of them
        // means moving those after it.
        screenTitle.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin, -24f), new Vector2(420f, 64f));
        // FitLabel gets the finished button and returns it, so the result can be kept and wired
        // like the others. The button ends 96 below the header's top and the level offer starts at
        // 104, so the two stacked buttons stay 8 apart.
        var bBuyPass = UiFactory.FitLabel(UiFactory.Button(header, "Buy pass", Localized("GET PREMIUM PASS"), true, 360f, 80f));
        RectTransform.Of(bBuyPass.gameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -16f), new Vector2(360f, 80f));
        // Beside the title, while the season before still holds rewards: the switch to it and back.
        var bChangeSeason = UiFactory.Button(header, "Change season", "", false, 240f, 64f);
        RectTransform.Of(bChangeSeason.gameObject).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin + 440f, -24f), new Vector2(240f, 64f));
        // The caption is found by the child name "Label", which has to match what UiFactory.Button
        // creates. If no such child exists the result is null, and null is what the screen then
        // receives.
        var txtToSeason = bChangeSeason.gameObject.transform.Find("Label")?.gameObject.GetComponent<Text>();
        // Created without a caption and hidden. Text and visibility are left to the controller,
        // which gets the button and its label in Setup below.
        bChangeSeason.gameObject.SetActive(false);
        // Beside the title and its switch: the time the season has left, or, for a season browsed after its end, what
        // it still holds.
        var status = header.gameObject.AddComponent<Quillo.Features.Seasons.Screens.GUISeasonStatusController>();
        // An empty parent for the caption and the time, so that both can be switched with one
        // SetActive. The two lines are 34 and 36 high and fill its 72 with a gap of 2.
        var dates = UiFactory.Create("Season dates", header);
        dates.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin + 700f, -20f), new Vector2(290f, 72f));
        var ends = UiFactory.Label(dates, "Caption", Localized("Season ends in"), 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        ends.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(290f, 34f));
        var timeLeft = UiFactory.Label(dates, "Time", "", 24f, TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        timeLeft.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -36f), new Vector2(290f, 36f));
        // Takes exactly the same rectangle as the dates, so one of the two has to be hidden at a
        // time. The status controller gets both objects for that purpose.
        var seasonEndedTxt = UiFactory.Label(header, "Season ended", "", 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        seasonEndedTxt.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin + 700f, -20f), new Vector2(290f, 72f));
        var seasonEnded = seasonEndedTxt.gameObject;
        // The enum values tell the status controller which season and which end to measure. It
        // also gets the time label, the ended label and the two objects it switches between.
        status.Setup(Quillo.Features.Seasons.Screens.GUISeasonStatusController.ETypeSeasonValue.Season,
            Quillo.Features.Seasons.Screens.GUISeasonStatusController.ETypeTimeToEnd.ToSeason, timeLeft, seasonEndedTxt,
            "Season * rewards can still be taken", seasonEnded, dates.gameObject);
        // Start with the dates showing and the ended text hidden; otherwise the two would be drawn
        // over each other until the status controller first updates.
        seasonEnded.SetActive(false);
        var premiumState = UiFactory.Label(header, "Premium", "", 28f, TextAnchor.MiddleRight, UiFactory.Accent);
        // In the offer's place, shown when the offer is not (a narrow screen has no room for both beside the dates).
        premiumState.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Margin, -32f), new Vector2(420f, 48f));

        // Bottom row: the level and its bar on the left half, the level offer and the recurring reward on the right.
        var badge = UiFactory.Panel(header, "Level", UiFactory.Accent, 16f);
        // Stands on the header's lower edge from x 64 to 160. The progress bar and the XP text
        // begin at 188, which leaves 28 between them.
        badge.rectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(Margin, 16f), new Vector2(96f, 96f));
        var screenLevel = UiFactory.Label(badge, "Number", "1", 48f, TextAnchor.MiddleCenter, Ink);
        screenLevel.rectTransform.Stretch();
        var bar = UiFactory.Bar(header, "Progress", UiFactory.Accent, 0f, 640f, 28f);
        // Bar returns the moving fill, whose parent is the track. Position and size have to be set
        // on the track; changing the fill's own rectangle would disturb the part that shows the
        // progress.
        var track = bar.rectTransform.parentRect!;
        track.anchorMin = new Vector2(0f, 0f);
        // The right end is tied to 45% of the header's width, so the bar shrinks with the screen
        // and stays out of the right half. On a header 1600 wide it runs from 188 to 720. The
        // anchors replace the width of 640 passed to Bar.
        track.anchorMax = new Vector2(0.45f, 0f);
        track.pivot = new Vector2(0f, 0f);
        track.offsetMin = new Vector2(Margin + 124f, 28f);
        track.offsetMax = new Vector2(0f, 56f);
        var screenXp = UiFactory.Label(header, "Xp", "", 28f, TextAnchor.MiddleLeft, UiFactory.TextSecondary);
        var xp = screenXp.rectTransform;
        // The same horizontal span as the track, but from 64 to 108 above the bottom edge, so the
        // text sits 8 above the bar, which ends at 56.
        xp.anchorMin = new Vector2(0f, 0f);
        xp.anchorMax = new Vector2(0.45f, 0f);
        xp.pivot = new Vector2(0f, 0f);
        xp.offsetMin = new Vector2(Margin + 124f, 64f);
        xp.offsetMax = new Vector2(0f, 108f);

        var bBuyLevel = UiFactory.Button(header, "Buy level", Localized("BUY LEVEL"), false, 300f, 80f);
        RectTransform.Of(bBuyLevel.gameObject).Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-Margin, 16f), new Vector2(300f, 80f));
        // Crystal and price are placed from the button's right edge: the picture covers 108 to 72
        // from it and the number 68 to 8, which leaves 4 between them.
        var crystal = Picture(bBuyLevel, "Crystal", IconGlyph.Crystal, 36f);
        crystal.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-72f, 0f), new Vector2(36f, 36f));
        // The price comes from the config in invariant form, so the player's culture does not
        // change how the digits are written.
        var buyLevelPrice = UiFactory.Label(bBuyLevel, "Price", config.levelCost.ToString(System.Globalization.CultureInfo.InvariantCulture),
            28f, TextAnchor.MiddleLeft);
        buyLevelPrice.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(60f, 40f));
        var label = bBuyLevel.gameObject.transform.Find("Label")?.gameObject.GetComponent<RectTransform>();
        // Keeps the caption's area out of the right 100 units, where the crystal and price sit, so
        // a centred caption does not run under them. Without a child named "Label" the step is
        // skipped.
        label?.Stretch(0f, 0f, 100f, 0f);

        // First of the Setup overloads to run. Label, bar and button references are handed over
        // here, so a change to the header's contents has to be matched in this argument list and
        // in the controller.
        screen.Setup(screenTitle, screenLevel, screenXp, bar, premiumState, bBuyPass, bBuyLevel, buyLevelPrice,
            bChangeSeason, status, txtToSeason);

        // The rings come last so that each is the topmost child of its button, drawn over the
        // caption and the price.
        Ring(bBuyPass);
        Ring(bBuyLevel);
        Ring(bChangeSeason);
    }

    /// <summary>
    /// The English text doubles as the lookup key, so rewording a caption also means changing its
    /// entry in the translations. The result is read once, while the screen is being built.
    /// </summary>
    private static string Localized(string key) => Quillo.Shared.Core.Helpers.Convertors.Localize(key);

    /// <summary>
    /// Builds the scrolling part: a masked viewport, a content object as wide as the levels
    /// together, and fixed track names beside it. The viewport and the names share the same top and
    /// bottom insets, which is what keeps each name level with its band.
    /// </summary>
    private static void Strip(RectTransform root, GUIBattlePassLevelsController screen, SCRBattlePassRewardsConfig config)
    {
        var view = UiFactory.Create("Levels", root);
        view.anchorMin = Vector2.Zero;
        view.anchorMax = Vector2.One;
        // The left inset of 214 is the margin plus the 150 of the names column. The bottom inset
        // of 96 leaves room for the hint and the two return buttons, which end at 76 and 80.
        view.offsetMin = new Vector2(Margin + 150f, 96f);
        view.offsetMax = new Vector2(-Margin, -232f);
        view.gameObject.AddComponent<RectMask2D>();
        // An invisible Image still receives pointer events. It gives the ScrollRect something to
        // be dragged by in the gaps between cells, where the bands themselves ignore presses.
        view.gameObject.AddComponent<Image>().color = Color.clear;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        // Clamped stops the content at its ends instead of letting it be pulled past them and
        // spring back.
        scroll.movementType = ScrollMovementType.Clamped;
        scroll.viewport = view;
        var content = UiFactory.Create("Content", view);
        content.anchorMin = new Vector2(0f, 0f);
        content.anchorMax = new Vector2(0f, 1f);
        // With the pivot on the left edge, x = 0 shows the first level and scrolling moves the
        // content to negative x. A change of width extends it to the right without shifting the
        // columns.
        content.pivot = new Vector2(0f, 0.5f);
        content.anchoredPosition = Vector2.Zero;
        // One column per level: 30 levels give 6600 units, and an empty list gives 0. The height
        // of 0 is added to the stretched anchors, so it equals the viewport's.
        content.sizeDelta = new Vector2(config.levels.Count * Column, 0f);
        scroll.content = content;

        // The track names stay put at the left, level with their bands, while the levels slide under the mask.
        var names = UiFactory.Create("Tracks", root);
        names.anchorMin = Vector2.Zero;
        names.anchorMax = new Vector2(0f, 1f);
        names.offsetMin = new Vector2(Margin, 96f);
        names.offsetMax = new Vector2(Margin + 150f, -232f);
        // Behind the PREMIUM name: the glow as the pass is bought.
        var premiumName = UiFactory.Create("Premium track", names);
        premiumName.anchorMin = Vector2.Zero;
        premiumName.anchorMax = new Vector2(1f, Split);
        // The vertical insets of 12 and 6 repeat the gaps given to the premium band in Row, so the
        // glow is as tall as the band. Horizontally it is shifted left, starting 16 before the
        // names column and ending 8 short of the levels.
        premiumName.offsetMin = new Vector2(-16f, 12f);
        premiumName.offsetMax = new Vector2(-8f, -6f);
        screen.SetupEffects(new[] { BattlePassUnlockMotion.TrackGlow(premiumName).gameObject });
        TrackLabel(names, Localized("FREE"), Split, 1f, UiFactory.TextSecondary);
        TrackLabel(names, Localized("PREMIUM"), 0f, Split, UiFactory.Accent);

        // Behind the rows: the band over the levels already opened.
        var band = UiFactory.Panel(content, "Opened", new Color(UiFactory.Accent.r, UiFactory.Accent.g, UiFactory.Accent.b, 0.10f), 0f);
        band.raycastTarget = false;
        var rect = band.rectTransform;
        rect.anchorMin = new Vector2(0f, 0f);
        rect.anchorMax = new Vector2(0f, 1f);
        rect.pivot = new Vector2(0f, 0.5f);
        rect.anchoredPosition = Vector2.Zero;
        // Starts with no width, which means no level is marked as opened. With the pivot on the
        // left, setting the width to n × 220 would cover the first n columns; the controller gets
        // this rectangle in Setup below.
        rect.sizeDelta = new Vector2(0f, 0f);

        // The rows go straight into the controller's list, in level order, so a position in the
        // list equals the level's index in the config. This happens before the strip's Setup,
        // which therefore finds the list filled.
        for (var i = 0; i < config.levels.Count; i++)
            screen._rows.Add(Row(content, config.levels[i], i));
        // Gives the controller the same builder as the loop above, with the content already
        // captured, so it can make further rows that match these. Note the order of the arguments:
        // the factory takes the index first, Row takes it last.
        Func<int, BattlePassLevel, GUIBattlePassLevelItemController>? rowFactory = (i, level) => Row(content, level, i);
        // After the last level: the reward earned again for every further block of XP.
        screen.SetupRecurring(Recurring(content, config.levels.Count));

        // Under the strip, at its two ends: back to the current reward when it is scrolled out of view.
        var bShowCurrentRewardLeft = CurrentButton(root, "Current reward left", "< " + Localized("CURRENT REWARD"), 0f);
        var bShowCurrentRewardRight = CurrentButton(root, "Current reward right", Localized("CURRENT REWARD") + " >", 1f);
        screen.Setup(scroll, content, bShowCurrentRewardLeft, bShowCurrentRewardRight, rect, rowFactory);
    }

    /// <summary>
    /// The side, 0 for left and 1 for right, serves as both anchor and pivot, so the button grows
    /// inwards from its own edge. Created hidden, since whether the current reward is out of view
    /// depends on the scroll position, which the controller follows.
    /// </summary>
    private static Button CurrentButton(RectTransform root, string name, string caption, float side)
    {
        var button = UiFactory.Button(root, name, caption, false, 300f, 64f);
        // The left button starts at 214, in line with the strip's first column and not under the
        // track names; the right one ends at the margin. Both lie between 16 and 80 above the
        // bottom edge.
        RectTransform.Of(button.gameObject).Place(new Vector2(side, 0f), new Vector2(side, 0f),
            new Vector2(side == 0f ? Margin + 150f : -Margin, 16f), new Vector2(300f, 64f));
        button.gameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Stretches a name over the given fraction of the column's height, so the text is centred
    /// vertically between bottom and top. The same text is used as the object's name, which
    /// therefore varies with the language.
    /// </summary>
    private static void TrackLabel(RectTransform names, string text, float bottom, float top, Color color)
    {
        var label = UiFactory.Label(names, text, text, 28f, TextAnchor.MiddleLeft, color);
        var rect = label.rectTransform;
        rect.anchorMin = new Vector2(0f, bottom);
        rect.anchorMax = new Vector2(1f, top);
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
    }

    // The strip's column at index: full height, one column wide.
    private static RectTransform ColumnAt(RectTransform content, string name, int index)
    {
        var column = UiFactory.Create(name, content);
        column.anchorMin = new Vector2(0f, 0f);
        column.anchorMax = new Vector2(0f, 1f);
        column.pivot = new Vector2(0f, 0.5f);
        // The left edge lies at index × 220, so index 3 covers 660 to 880. Columns touch without a
        // gap, and any space between rewards comes from what is placed inside them.
        column.anchoredPosition = new Vector2(index * Column, 0f);
        column.sizeDelta = new Vector2(Column, 0f);
        return column;
    }

    /// <summary>
    /// Builds one level: the progress track and number badge along the top, then a free and a
    /// premium band with one cell each. The strip's loop and the row factory both come here, so a
    /// change applies to either kind of row.
    /// </summary>
    private static GUIBattlePassLevelItemController Row(RectTransform content, BattlePassLevel level, int index)
    {
        // Names count from 1, as players do, while the index that is passed on counts from 0.
        var column = ColumnAt(content, "Level " + (index + 1), index);
        var row = column.gameObject.AddComponent<GUIBattlePassLevelItemController>();

        // As wide as the column, so the tracks of neighbouring levels join into one continuous
        // line. Its centre lies 40 below the top (34 + 6), the same as the badge's (10 + 30), and
        // the badge, created later, covers the middle of it.
        var track = UiFactory.Bar(column, "Track", UiFactory.Accent, 0f, Column, 12f);
        Top(track.rectTransform.parentRect!, 0f, -34f, Column, 12f);
        var badge = UiFactory.Panel(column, "Badge", UiFactory.Line, 30f);
        Top(badge.rectTransform, 0f, -10f, 60f, 60f);
        var number = UiFactory.Label(badge, "Number", "", 30f, TextAnchor.MiddleCenter);
        number.rectTransform.Stretch();

        // The free band's gap of 92 clears the badge, which ends at 70. In a strip 800 high, the
        // free band gets 440 - 92 - 6 = 342 and the premium band 360 - 6 - 12 = 342.
        var free = Band(column, "Free", FreeBand, Split, 1f, 92f, 6f);
        var freeCell = Cell(free, "Free reward");
        var premium = Band(column, "Premium", PremiumBand, 0f, Split, 6f, 12f);
        var premiumCell = Cell(premium, "Premium reward");
        // Setup supplies the widgets first, then Init supplies the level they are to show; the two
        // should stay in this order.
        row.Setup(track, badge, number, freeCell, premiumCell);
        row.Init(level, index);
        return row;
    }

    /// <summary>
    /// Builds the column after the last level. Unlike a level it has one frame across both tracks
    /// and just two views, a chest and an amount, both hidden until the controller chooses.
    /// </summary>
    private static GUIBattlePassRecurringRewardController Recurring(RectTransform content, int index)
    {
        var column = ColumnAt(content, "Recurring reward", index);
        var cell = column.gameObject.AddComponent<GUIBattlePassRecurringRewardController>();

        // Where the levels show their number: what the cell is.
        var badge = UiFactory.Panel(column, "Badge", UiFactory.Accent, 30f);
        Top(badge.rectTransform, 0f, -10f, Column - 20f, 60f);
        var caption = OneLine(UiFactory.Label(badge, "Caption", Localized("EXTRA REWARD"), 24f, TextAnchor.MiddleCenter, Ink));
        caption.rectTransform.Stretch(8f, 0f, 8f, 0f);

        // One frame over both tracks: the reward is the same whether the pass is owned or not.
        var frame = UiFactory.Panel(column, "Frame", PremiumBand, 16f);
        frame.raycastTarget = false;
        var rect = frame.rectTransform;
        rect.anchorMin = new Vector2(0f, 0f);
        rect.anchorMax = new Vector2(1f, 1f);
        // The 12 at the bottom and 92 at the top are the outer gaps of the premium and free bands,
        // so the frame lines up with the levels beside it.
        rect.offsetMin = new Vector2(10f, 12f);
        rect.offsetMax = new Vector2(-10f, -92f);

        var focus = UiFactory.Panel(frame, "Focus", UiFactory.Accent, 20f);
        focus.raycastTarget = false;
        focus.outlineWidth = 5f;
        // Negative insets push the ring 6 outside the frame. The frame keeps 10 free on each side
        // of the column, so the ring still ends 4 short of the neighbour.
        focus.rectTransform.Stretch(-6f, -6f, -6f, -6f);
        focus.gameObject.SetActive(false);

        // RecurringView wires what the reward kinds have in common; the picture and words come
        // back as out values because the kind's own Setup needs them here.
        var chest = RecurringView<GUIBattlePassRewardItemBox>(frame.rectTransform, "Chest", out var chestIcon, out var chestName);
        chest.Setup(chestIcon, chestName);
        var basic = RecurringView<GUIBattlePassRewardItemBasic>(frame.rectTransform, "Amount", out var basicIcon, out var basicValue);
        basic.Setup(basicIcon, basicValue);

        // Under the reward: the XP towards the next one, and how many wait once more than one does.
        var bar = UiFactory.Bar(frame, "Progress", UiFactory.Accent, 0f, Column - 60f, 14f);
        // Again the fill's parent is what gets placed. At 160 wide in a frame of 200, the bar
        // leaves 20 at each side.
        bar.rectTransform.parentRect!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(Column - 60f, 14f));
        var counter = UiFactory.Panel(frame, "Counter", UiFactory.Accent, 20f);
        counter.raycastTarget = false;
        // Pinned by its own top right corner and moved 8 out and up, so the counter overlaps the
        // frame's corner. It comes after both views, so it is drawn over their locks.
        counter.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(8f, 8f), new Vector2(72f, 44f));
        var count = UiFactory.Label(counter, "Count", "", 28f, TextAnchor.MiddleCenter, Ink);
        count.rectTransform.Stretch();
        counter.gameObject.SetActive(false);
        cell.Setup(basic, chest, bar, counter.gameObject, count, focus);
        return cell;
    }

    /// <summary>
    /// A view of the recurring cell: the reward as a button (its picture and one line of words), a lock in its corner,
    /// a taken mark, and the overlay that catches a press while the reward cannot be taken.
    /// </summary>
    private static T RecurringView<T>(RectTransform frame, string name, out RawImage icon, out Text words) where T : GUIBattlePassRewardItem, new()
    {
        var root = UiFactory.Create(name, frame);
        // The inset of 48 keeps the view smaller than the frame, which also holds the XP bar and
        // the counter as separate children.
        root.Stretch(0f, 0f, 0f, 48f);
        var view = root.gameObject.AddComponent<T>();
        var glow = UiFactory.Panel(root, "Highlight", new Color(UiFactory.Accent.r, UiFactory.Accent.g, UiFactory.Accent.b, 0.25f), 16f);
        glow.raycastTarget = false;
        glow.rectTransform.Stretch(6f, 6f, 6f, 6f);
        // Alpha 0 hides the glow without switching it off, so it can be faded in through the
        // CanvasGroup alone.
        var highlight = glow.gameObject.AddComponent<CanvasGroup>();
        highlight.alpha = 0f;
        // Fully transparent, yet needed: it is the surface the button is pressed on, and its
        // transform is handed to the view so that picture and words can be moved or scaled
        // together.
        var reward = UiFactory.Panel(root, "Reward", new Color(0f, 0f, 0f, 0f), 16f);
        reward.rectTransform.Stretch(6f, 6f, 6f, 6f);
        var press = reward.gameObject.AddComponent<Button>();
        press.targetGraphic = reward;
        press.colorTint = false;
        icon = Picture(reward, "Icon", IconGlyph.Chest, 132f);
        // Measured from the centre, the picture covers -40 to 92 and the words -88 to -52, so 12
        // remain between them.
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 26f), new Vector2(132f, 132f));
        words = OneLine(UiFactory.Label(reward, "Words", "", 28f, TextAnchor.MiddleCenter));
        words.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -70f), new Vector2(Column - 40f, 36f));
        var taken = Picture(root, "Taken", IconGlyph.Star, 48f);
        taken.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 26f), new Vector2(48f, 48f));
        taken.gameObject.SetActive(false);
        // Lies above the reward and the taken mark but below the lock and the cover, which are
        // created after it.
        var unlock = BattlePassUnlockMotion.CellLayer(root);
        unlock.Stretch(6f, 6f, 6f, 6f);
        var locked = Picture(root, "Lock", IconGlyph.Lock, 40f);
        locked.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(40f, 40f));
        // The cover has to be created last: stretched over the whole view, it then gets a press
        // before the reward's button does. While it is active the reward cannot be pressed; once
        // it is switched off, presses reach the button.
        var closed = ClosedCover(root);
        // Everything the kinds share goes through this one call, so the base class can lock, mark
        // and highlight a reward without knowing its kind. The caller still has to call the kind's
        // own Setup.
        view.SetupItem(press, closed, locked.gameObject, taken.gameObject, unlock.gameObject, reward.transform, highlight);
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Places a rectangle by the middle of its top edge, so x is the distance from the column's
    /// centre and a negative y moves it down.
    /// </summary>
    private static void Top(RectTransform rect, float x, float y, float w, float h) =>
        rect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(w, h));

    /// <summary>
    /// Stretches a coloured panel between two fractions of the column's height. Both gaps are given
    /// as positive distances inwards; the top one is negated because offsetMax counts upwards.
    /// Presses pass through the band, so the strip can be dragged on it.
    /// </summary>
    private static RectTransform Band(RectTransform column, string name, Color color, float bottom, float top, float topGap, float bottomGap)
    {
        var band = UiFactory.Panel(column, name, color, 0f);
        band.raycastTarget = false;
        var rect = band.rectTransform;
        rect.anchorMin = new Vector2(0f, bottom);
        rect.anchorMax = new Vector2(1f, top);
        rect.offsetMin = new Vector2(0f, bottomGap);
        rect.offsetMax = new Vector2(0f, -topGap);
        return rect;
    }

    // Laid over a reward while it cannot be taken: a press on it explains why.
    private static Button ClosedCover(RectTransform root)
    {
        var overlay = UiFactory.Create("Closed", root);
        overlay.Stretch();
        // Clear but present: without a graphic the button would have nothing to be hit on, and
        // presses would fall through to the reward beneath.
        overlay.gameObject.AddComponent<Image>().color = Color.clear;
        var closed = overlay.gameObject.AddComponent<Button>();
        closed.colorTint = false;
        return closed;
    }

    /// <summary>
    /// Builds the square holding one reward. Six views are stacked in the same place, all hidden by
    /// CellView, and the cell controller picks from them by the kind of reward. Adding a kind means
    /// a new view here and a new argument in the controller's Setup.
    /// </summary>
    private static GUIBattlePassRewardItemController Cell(RectTransform band, string name)
    {
        var frame = UiFactory.Panel(band, name, UiFactory.Raised, 16f);
        frame.raycastTarget = false;
        frame.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CellSize, CellSize));
        var cell = frame.gameObject.AddComponent<GUIBattlePassRewardItemController>();

        var focus = UiFactory.Panel(frame, "Focus", UiFactory.Accent, 20f);
        focus.raycastTarget = false;
        focus.outlineWidth = 5f;
        // Reaches 8 beyond the frame, which makes the ring 204 wide in a column of 220. Being
        // created before the views, it lies beneath them.
        focus.rectTransform.Stretch(-8f, -8f, -8f, -8f);
        focus.gameObject.SetActive(false);

        // One view of every kind of reward, in the same place; the cell keeps the one its reward needs.
        var basic = CellView<GUIBattlePassRewardItemBasic>(frame.rectTransform, "Amount", IconGlyph.Coin, out var basicIcon, out var basicValue);
        basic.Setup(basicIcon, basicValue);
        var box = CellView<GUIBattlePassRewardItemBox>(frame.rectTransform, "Chest", IconGlyph.Chest, out var boxIcon, out var boxName);
        box.Setup(boxIcon, boxName);
        var cosmetic = CellView<GUIBattlePassRewardItemCosmetic>(frame.rectTransform, "Cosmetic", IconGlyph.Trophy, out var cosmeticIcon, out var cosmeticName);
        // In the corner facing the lock: the badge of the one car the flag or vinyl fits.
        var carBadge = Picture(cosmetic, "Car badge", IconGlyph.Nitro, 40f);
        carBadge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(40f, 40f));
        carBadge.gameObject.SetActive(false);
        cosmetic.Setup(cosmeticIcon, carBadge, cosmeticName);
        var car = CellView<GUIBattlePassRewardItemCar>(frame.rectTransform, "Car", IconGlyph.Nitro, out var carIcon, out var carName);
        car.Setup(carIcon, carName);
        var icon = CellView<GUIBattlePassRewardItemPlayerIcon>(frame.rectTransform, "Player icon", IconGlyph.Heart, out var playerIcon, out var iconName);
        icon.Setup(playerIcon, iconName);
        var special = CellView<GUIBattlePassRewardItemSpecialSkin>(frame.rectTransform, "Special vinyl", IconGlyph.Star, out var specialIcon, out var specialName);
        special.Setup(specialIcon, specialName);

        var state = OneLine(UiFactory.Label(frame, "State", "", 22f, TextAnchor.MiddleCenter, UiFactory.TextDisabled));
        state.raycastTarget = false;
        // The cell is filled from the bottom up: state 10 to 40, words 44 to 80, picture 82 to 170
        // out of 188. A larger font or picture has to fit into these gaps of 4 and 2.
        state.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(CellSize - 12f, 30f));
        // The state label belongs to the frame and not to a view, so it stays available whichever
        // view is shown.
        cell.Setup(frame, focus, state, basic, box, cosmetic, car, icon, special);
        return cell;
    }

    /// <summary>
    /// A view of a level's cell: the reward as a button (its picture and one line of words) that swells and glows
    /// while it waits, a veil over the picture once taken, a lock in the corner, and the overlay that catches a press
    /// while the reward cannot be taken.
    /// </summary>
    private static T CellView<T>(RectTransform frame, string name, IconGlyph glyph, out RawImage icon, out Text words)
        where T : GUIBattlePassRewardItem, new()
    {
        var root = UiFactory.Create(name, frame);
        root.Stretch();
        var view = root.gameObject.AddComponent<T>();
        // A pale rim just inside the frame: a waiting reward keeps the colour of its track while it glows, and nothing
        // of it looks like the selection's orange ring outside the frame.
        var glow = UiFactory.Panel(root, "Highlight", new Color(1f, 1f, 1f, 0.3f), 14f);
        glow.raycastTarget = false;
        glow.outlineWidth = 2f;
        // An outline 2 wide and inset by 2 lies inside the frame, while the selection ring lies 8
        // outside, so both can be seen at once.
        glow.rectTransform.Stretch(2f, 2f, 2f, 2f);
        var highlight = glow.gameObject.AddComponent<CanvasGroup>();
        highlight.alpha = 0f;
        var reward = UiFactory.Panel(root, "Reward", new Color(0f, 0f, 0f, 0f), 16f);
        reward.rectTransform.Stretch();
        var press = reward.gameObject.AddComponent<Button>();
        press.targetGraphic = reward;
        press.colorTint = false;
        icon = Picture(reward, "Icon", glyph, 88f);
        icon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(88f, 88f));
        // The frame's own colour at 65%, over exactly the picture's rectangle: the picture fades
        // into the cell while the words stay readable. It is passed to SetupItem in the place
        // where RecurringView passes its star.
        var veil = UiFactory.Panel(reward, "Taken", new Color(UiFactory.Raised.r, UiFactory.Raised.g, UiFactory.Raised.b, 0.65f), 0f);
        veil.raycastTarget = false;
        veil.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(88f, 88f));
        veil.gameObject.SetActive(false);
        words = OneLine(UiFactory.Label(reward, "Words", "", 28f, TextAnchor.MiddleCenter));
        words.raycastTarget = false;
        words.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(CellSize - 12f, 36f));
        // From here on the order is the same as in RecurringView: unlock layer, lock, then the
        // cover on top, so that presses meet the cover first.
        var unlock = BattlePassUnlockMotion.CellLayer(root);
        var locked = Picture(root, "Lock", IconGlyph.Lock, 40f);
        locked.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(40f, 40f));
        locked.gameObject.SetActive(false);
        var closed = ClosedCover(root);
        view.SetupItem(press, closed, locked.gameObject, veil.gameObject, unlock.gameObject, reward.transform, highlight);
        // Each view leaves here hidden. Six overlapping views would otherwise be visible at once
        // until the cell has received its reward.
        root.gameObject.SetActive(false);
        return view;
    }

    // A cell's words stay on one line and shrink as far as they must: a longer translation ("COFRE GRANDE") keeps its
    // last word instead of dropping it below the cell.
    private static Text OneLine(Text label)
    {
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        // The label's own size is the upper limit, so short words are not enlarged to fill the
        // space. The font size must therefore be set before calling this.
        label.resizeTextMaxSize = label.fontSize;
        // The lower limit is 60% rounded down: 28 may shrink to 16 and 22 to 13. Text too long
        // even at that size runs past its rectangle, because the overflow mode allows it.
        label.resizeTextMinSize = MathF.Floor(label.fontSize * 0.6f);
        label.resizeTextForBestFit = true;
        return label;
    }

    /// <summary>
    /// Creates an icon from the shop's glyphs. Raycasts are off, so an icon on a button does not
    /// take the press from it. The size is a starting value; callers go on to Place the picture
    /// with their own.
    /// </summary>
    private static RawImage Picture(Component parent, string name, IconGlyph glyph, float size)
    {
        var image = UiFactory.Create(name, parent).gameObject.AddComponent<RawImage>();
        image.texture = ShopArt.Glyph(glyph);
        image.raycastTarget = false;
        image.rectTransform.sizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>A ring round a window button, lit while it is selected.</summary>
    private static void Ring(Button button)
    {
        var ring = UiFactory.Panel(button, "Focus", UiFactory.TextPrimary, 18f);
        ring.outlineWidth = 4f;
        ring.raycastTarget = false;
        // Drawn 8 outside the button, so it does not cover the caption. It starts switched off and
        // is handed to the BattlePassFocusRing on the same button.
        ring.rectTransform.Stretch(-8f, -8f, -8f, -8f);
        ring.gameObject.SetActive(false);
        button.gameObject.AddComponent<BattlePassFocusRing>().Setup(ring);
    }

    /// <summary>
    /// The common base of the three pop-ups. The caller puts its controller on Root, so hiding Root
    /// hides the dimming too, and puts its contents on Panel. The window comes back active; each
    /// caller hides it after wiring.
    /// </summary>
    private static (RectTransform Root, RectTransform Panel) Window(RectTransform parent, string name, Vector2 size)
    {
        var root = UiFactory.Create(name, parent);
        root.Stretch();
        // Dims what lies behind and, as a graphic stretched over the whole parent, keeps presses
        // from reaching the screen while the window is open.
        root.gameObject.AddComponent<Image>().color = new Color(0.03f, 0.04f, 0.06f, 0.78f);
        var panel = UiFactory.Panel(root, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var line = UiFactory.Panel(panel, "Line", UiFactory.Line);
        line.outlineWidth = 2f;
        line.raycastTarget = false;
        line.rectTransform.Stretch();
        return (root, panel.rectTransform);
    }

    /// <summary>
    /// Builds the purchase window with its two offers. The controller gets the buttons, prices,
    /// included levels and message; amounts and message are empty here and have to come from it.
    /// </summary>
    private static GUIBattlePassBuyWindowController BuyWindow(RectTransform parent)
    {
        var (root, panel) = Window(parent, "Premium pass", new Vector2(1000f, 600f));
        var window = root.gameObject.AddComponent<GUIBattlePassBuyWindowController>();
        // The season's own band across the top, under the title.
        var preview = UiFactory.Create("Season preview", panel);
        // 984 is the panel's 1000 less 8 at each side, matching the 8 above. It is created before
        // the title, so the season's picture stays behind the text.
        preview.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(984f, 96f));
        var loader = preview.gameObject.AddComponent<Quillo.Features.Seasons.Components.SeasonPreviewLoader>();
        loader.Setup(Quillo.Features.Seasons.Config.SeasonPreviewType.PurchaseWindowPreview, preview.transform);
        var title = UiFactory.Label(panel, "Title", Localized("PREMIUM PASS"), 48f, TextAnchor.MiddleCenter, UiFactory.Accent);
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(900f, 64f));
        var text = UiFactory.Label(panel, "Text", Localized("Open the premium track of this season and take every premium reward you reach."),
            28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -104f), new Vector2(900f, 80f));
        var summary = UiFactory.Label(panel, "Summary", "", 24f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        summary.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -176f), new Vector2(820f, 76f));
        var description = summary.gameObject.AddComponent<GUIPremiumBattlePassDescription>();
        description.Setup(summary);
        // The offers stand 230 either side of the centre and are 400 wide, which leaves 60 between
        // them. The levels label of the plain pass is discarded: it exists but stays empty.
        var price = Offer(panel, "Pass", "PASS", -230f, out var buy, out _);
        var pricePlus = Offer(panel, "Pass plus", "PASS + LEVELS", 230f, out var buyPlus, out var levels);
        var message = UiFactory.Label(panel, "Message", "", 28f, TextAnchor.MiddleCenter, UiFactory.Negative);
        message.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(900f, 40f));
        var close = UiFactory.Button(panel, "Close", Localized("CLOSE"), false, 240f, 72f);
        RectTransform.Of(close.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(240f, 72f));
        window.Setup(description, buy, price, buyPlus, pricePlus, levels, message, close);
        Ring(buy);
        Ring(buyPlus);
        Ring(close);
        // Hidden before the sound component is added, so building the window does not count as
        // bringing it up.
        root.gameObject.SetActive(false);
        // Heard each time it comes up.
        root.gameObject.AddComponent<Quillo.Shared.Platform.Sounds.SoundOpenWindow>();
        return window;
    }

    /// <summary>
    /// Builds one purchase button: caption above, crystal and price below and, for the offer with
    /// levels, a line between them. The price is returned, while the button and the levels label
    /// come back as out values for the window's Setup.
    /// </summary>
    private static Text Offer(RectTransform panel, string name, string caption, float x, out Button button, out Text levels)
    {
        button = UiFactory.Button(panel, name, "", true, 400f, 150f);
        RectTransform.Of(button.gameObject).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, -50f), new Vector2(400f, 150f));
        var head = UiFactory.Label(button, "Caption", Localized(caption), 32f, TextAnchor.MiddleCenter, Ink);
        head.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(380f, 44f));
        levels = UiFactory.Label(button, "Levels", "", 26f, TextAnchor.MiddleRight, Ink);
        // Pivoted on its right edge and right-aligned, so the number ends at a fixed x and grows
        // to the left, whatever its number of digits.
        levels.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1f, 1f), new Vector2(-4f, -58f), new Vector2(120f, 32f));
        // The test reads the untranslated key, so it gives the same answer in every language:
        // "PASS" fails it and "PASS + LEVELS" passes. Renaming the key would drop the line.
        if (caption.Contains("LEVELS", StringComparison.Ordinal))
        {
            var word = UiFactory.Label(button, "Levels word", Localized("LEVELS INCLUDED"), 22f, TextAnchor.MiddleLeft, Ink);
            word.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 1f), new Vector2(-76f, -58f), new Vector2(200f, 32f));
            // Moves the number's right end from -4 to -84, just before the words, which start at
            // -76. Number and words then read as one phrase with a gap of 8.
            levels.rectTransform.anchoredPosition = new Vector2(-84f, -58f);
        }
        var crystal = Picture(button, "Crystal", IconGlyph.Crystal, 44f);
        crystal.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-60f, 20f), new Vector2(44f, 44f));
        var price = UiFactory.Label(button, "Price", "", 40f, TextAnchor.MiddleLeft, Ink);
        price.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(40f, 16f), new Vector2(160f, 52f));
        return price;
    }

    /// <summary>
    /// Builds the confirmation for buying a level. The text and price start empty and are left to
    /// the window's controller.
    /// </summary>
    private static GUIBuyBattlePassLevelWindowController BuyLevelWindow(RectTransform parent)
    {
        var (root, panel) = Window(parent, "Buy level", new Vector2(760f, 440f));
        var window = root.gameObject.AddComponent<GUIBuyBattlePassLevelWindowController>();
        var title = UiFactory.Label(panel, "Title", Localized("BUY LEVEL"), 44f, TextAnchor.MiddleCenter, UiFactory.Accent);
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(680f, 60f));
        var text = UiFactory.Label(panel, "Text", "", 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(680f, 110f));
        var cancel = UiFactory.Button(panel, "Cancel", Localized("CANCEL"), false, 260f, 80f);
        RectTransform.Of(cancel.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-150f, 36f), new Vector2(260f, 80f));
        // No caption, because the crystal and the price fill the button. It and Cancel are 260
        // wide and centred 150 either side of the middle, so 40 lie between them.
        var buy = UiFactory.Button(panel, "Buy", "", true, 260f, 80f);
        RectTransform.Of(buy.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(150f, 36f), new Vector2(260f, 80f));
        var crystal = Picture(buy, "Crystal", IconGlyph.Crystal, 40f);
        crystal.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-40f, 0f), new Vector2(40f, 40f));
        var price = UiFactory.Label(buy, "Price", "", 34f, TextAnchor.MiddleLeft, Ink);
        // Pivoted on its left edge and left-aligned: the number starts 10 after the crystal, which
        // ends at -20, and grows to the right.
        price.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 0.5f), new Vector2(-10f, 0f), new Vector2(120f, 48f));
        window.Setup(text, cancel, buy, price);
        Ring(buy);
        Ring(cancel);
        root.gameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// Builds the window that presents a single reward: four hidden views over one another, a hint
    /// to tap, and a button to take it. Kind, texts and visibility are left to the window's
    /// controller.
    /// </summary>
    private static GUIBattlePassRewardWindow RewardWindow(RectTransform parent)
    {
        var (root, panel) = Window(parent, "Reward", new Vector2(720f, 600f));
        var window = root.gameObject.AddComponent<GUIBattlePassRewardWindow>();
        // Behind the panel, so a press beside it (once the window says so) closes it; the panel's own presses stay its own.
        var behind = UiFactory.Create("Backdrop", root);
        behind.Stretch();
        // Window has already created the panel, so the backdrop must be moved to the front of the
        // child list to lie beneath it. Left last, it would cover the panel and swallow presses
        // meant for Take.
        behind.transform.SetAsFirstSibling();
        behind.gameObject.AddComponent<Image>().color = Color.clear;
        var backdrop = behind.gameObject.AddComponent<Button>();
        backdrop.colorTint = false;
        // Window made this object with UiFactory.Panel, so an Image is expected on it, and the
        // exclamation mark relies on that. Building the panel differently there could hand the
        // controller a null.
        var frame = panel.gameObject.GetComponent<Image>()!;
        var title = UiFactory.Label(panel, "Title", Localized("REWARD"), 44f, TextAnchor.MiddleCenter, UiFactory.Accent);
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(640f, 60f));

        // One view per kind of reward, all in the same place; the window shows the one that fits.
        var basic = View(panel, "Amount").gameObject.AddComponent<BattlePassRewardBasic>();
        var basicIcon = ViewPicture(basic);
        var basicValue = ViewLine(basic, "Value", 48f, -284f, UiFactory.TextPrimary);
        var basicName = ViewLine(basic, "Name", 28f, -332f, UiFactory.TextSecondary);
        var slider = UiFactory.Create("Blueprints", basic);
        // Picture, value and name end at 376 below the top; this row takes 388 to 428. The tap
        // hint starts at 440 (600 - 124 - 36), so there is little room for another line.
        slider.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -388f), new Vector2(520f, 40f));
        var fill = UiFactory.Bar(slider, "Bar", UiFactory.Accent, 0f, 400f, 22f);
        // Bar and counter share a row of 520: 400 for the bar from the left, 110 for the counter
        // from the right, and 10 between them.
        fill.rectTransform.parentRect!.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(400f, 22f));
        var counter = UiFactory.Label(slider, "Counter", "", 26f, TextAnchor.MiddleRight, UiFactory.TextPrimary);
        counter.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(110f, 40f));
        basic.Setup(basicIcon, basicValue, basicName, slider.gameObject, fill, counter);

        var cosmetic = View(panel, "Cosmetic").gameObject.AddComponent<BattlePassRewardCosmetic>();
        var cosmeticIcon = ViewPicture(cosmetic);
        var kind = ViewLine(cosmetic, "Kind", 40f, -284f, UiFactory.TextPrimary);
        // The car's name lives inside the badge, so switching the badge off removes both. The
        // badge's object and the label are handed over separately.
        var badge = UiFactory.Panel(cosmetic, "Car badge", UiFactory.Line, 18f);
        badge.raycastTarget = false;
        badge.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -348f), new Vector2(420f, 52f));
        var carName = UiFactory.Label(badge, "Car", "", 28f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        carName.rectTransform.Stretch();
        cosmetic.Setup(cosmeticIcon, kind, badge.gameObject, carName);

        var car = View(panel, "Car").gameObject.AddComponent<BattlePassRewardCar>();
        // Arguments are evaluated from left to right, so the picture is created before the line,
        // as in the views above.
        car.Setup(ViewPicture(car), ViewLine(car, "Name", 40f, -284f, UiFactory.TextPrimary));

        var icon = View(panel, "Player icon").gameObject.AddComponent<BattlePassRewardPlayerIcon>();
        icon.Setup(ViewPicture(icon), ViewLine(icon, "Name", 36f, -284f, UiFactory.TextPrimary));
        // The explicit Behaviour type is needed because the four view classes differ and the
        // compiler would not settle on a shared type by itself. After the loop none of the views
        // is visible.
        foreach (var view in new Behaviour[] { basic, cosmetic, car, icon })
            view.gameObject.SetActive(false);

        var tap = UiFactory.Label(panel, "Tap to continue", Localized("Tap to continue"), 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        tap.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 124f), new Vector2(640f, 36f));
        // Hidden at the start; the window's controller gets the object and decides when to show
        // it. Take stays active here.
        tap.gameObject.SetActive(false);
        Quillo.Shared.Ui.Widgets.CanvasGroupAlphaFader.Pulse(tap.gameObject);
        var take = UiFactory.Button(panel, "Take", Localized("TAKE"), true, 280f, 80f);
        RectTransform.Of(take.gameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(280f, 80f));
        window.Setup(backdrop, frame, title, basic, cosmetic, car, icon, tap.gameObject, take);
        Ring(take);
        root.gameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// Stretched over the whole panel, so the offsets inside a view are measured from the panel's
    /// own edges and can be compared with those of the title and buttons.
    /// </summary>
    private static RectTransform View(RectTransform panel, string name)
    {
        var view = UiFactory.Create(name, panel);
        view.Stretch();
        return view;
    }

    /// <summary>
    /// Places the picture from 104 to 264 below the top, beneath the title, which ends at 92. All
    /// four views use it, so the picture stays put from one kind of reward to another.
    /// </summary>
    private static RawImage ViewPicture(Component view)
    {
        var picture = Picture(view, "Icon", IconGlyph.Coin, 160f);
        picture.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -104f), new Vector2(160f, 160f));
        return picture;
    }

    /// <summary>
    /// Adds a centred line whose top lies at y, measured down from the panel's top as a negative
    /// number. The height is the font size plus 16: a size of 40 at -284 covers 284 to 340.
    /// </summary>
    private static Text ViewLine(Component view, string name, float size, float y, Color color)
    {
        var line = UiFactory.Label(view, name, "", size, TextAnchor.MiddleCenter, color);
        line.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(640f, size + 16f));
        return line;
    }
}
