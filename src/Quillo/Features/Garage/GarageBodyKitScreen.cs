/*
 * Builds the two body-kit views of the garage in code: the detail window with one row per part,
 * and the compact panel of the plain garage with the parts side by side. Each builder makes the
 * widgets, adds the component that will drive them and passes the references on through Setup.
 * Only the fixed captions get their final words here; names, levels and bonuses start blank or
 * with a placeholder. Both views also receive a factory for further rows or cells, which takes the
 * new index from the current length of the component's list.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using static Quillo.Features.Garage.GarageWidgets;

namespace Quillo.Features.Garage;

/// <summary>The body-kit window: the kit's picture, name and level, what it adds, and one row per part with its upgrade.</summary>
public static class GarageBodyKitScreen
{
    private const float Width = GarageHubScreen.DetailWidth;
    /// <summary>
    /// The width left for content between side margins of 24 units each.
    /// </summary>
    private const float Inner = Width - 48f;
    private const float RowHeight = 132f;

    /// <summary>
    /// Returns the window hidden but fully wired: the panel is switched off before any component is
    /// added to it, and each Setup has run by the time it is returned. Showing it is left to the
    /// caller.
    /// </summary>
    public static GUIBodykitWindow Build(RectTransform half, IGarageShortfallWindow shortfall)
    {
        var panel = RightColumn(half, "BodyKit", Width);
        panel.gameObject.SetActive(false);
        var window = panel.gameObject.AddComponent<GUIBodykitWindow>();
        // Its lists are walked in order, as they scroll.
        panel.gameObject.AddComponent<Quillo.Features.Menu.DirectionalNavigation>().Setup(byDirection: false);
        var picture = UiFactory.Create("Picture", panel).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(96f, 96f));
        var kitPanel = panel.gameObject.AddComponent<GUIBodykitPanel>();
        var bodyKitName = Label(panel, "Name", "", 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f),
            new Vector2(136f, -24f), new Vector2(Inner - 200f, 52f));
        // With the pivot at the top left, the position (136, -24) is the label's own corner: 24
        // margin + 96 picture + 16 gap = 136.
        bodyKitName.rectTransform.pivot = new Vector2(0f, 1f);
        // A long kit name ("Kit de carrocería de Swift") shrinks onto its one line.
        bodyKitName.horizontalOverflow = HorizontalWrapMode.Overflow;
        // The upper bound is read back from the label, so a short name keeps the size it was
        // created with and a long one shrinks no further than 24.
        bodyKitName.resizeTextMaxSize = bodyKitName.fontSize;
        bodyKitName.resizeTextMinSize = 24f;
        bodyKitName.resizeTextForBestFit = true;
        var levelGroup = UiFactory.Create("KitLevel", panel);
        // Stretched over the whole panel, so its children keep the panel's coordinates while the
        // caption and the number can be switched as one object.
        levelGroup.Stretch();
        GarageUpgradeTab.Caption(levelGroup, "LevelCaption", T("Kit level"), -76f).rectTransform.anchoredPosition = new Vector2(136f, -76f);
        var levelBodyKit = Label(levelGroup, "Level", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f),
            new Vector2(300f, -76f), new Vector2(80f, 44f));
        levelBodyKit.rectTransform.pivot = new Vector2(0f, 1f);
        var levelGo = levelGroup.gameObject;
        // Shares the line of the level group at (136, -76), so showing both at once would draw one
        // over the other.
        var notFull = GarageUpgradeTab.Caption(panel, "NotFullSet", T("Not fitted yet"), -76f);
        notFull.rectTransform.anchoredPosition = new Vector2(136f, -76f);
        notFull.rectTransform.sizeDelta = new Vector2(Inner - 136f, 44f);
        kitPanel.Setup(picture, bodyKitName, levelBodyKit, levelGo, notFull.gameObject);
        // Right edge at -96: the next button takes 24 margin + 64 width = 88, and 8 units stay
        // free between the two.
        var prevBtn = GarageWidgets.Button(panel, "PreviousKit", "<", false, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-96f, -24f), new Vector2(64f, 64f));
        var nextBtn = GarageWidgets.Button(panel, "NextKit", ">", false, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-24f, -24f), new Vector2(64f, 64f));

        var totals = UiFactory.Create("Totals", panel);
        totals.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -136f), new Vector2(Inner, 44f));
        var statistics = totals.gameObject.AddComponent<GUIStatisticsBodyKit>();
        var armorText = Total(totals, "Armour", IconGlyph.Heart, 0);
        var damageText = Total(totals, "Damage", IconGlyph.Rocket, 1);
        var speedText = Total(totals, "Speed", IconGlyph.Nitro, 2);
        statistics.Setup(armorText, damageText, speedText);

        var parts = UiFactory.Create("Parts", panel);
        // The totals end at 136 + 44 = 180 from the top, so starting at 196 leaves a gap of 16.
        parts.Stretch(24f, 24f, 24f, 196f);
        // The factory reads the list's count when it is called, so each new row must be added to
        // partSliders before the next is asked for; otherwise two rows get the same index and
        // place. Setup also takes the next button before the previous one, the reverse of the
        // order they are built in.
        window.Setup(shortfall, nextBtn, prevBtn, kitPanel, statistics, () => Part(parts, window.partSliders.Count));
        // Row 0 is added by hand, so the first row the factory makes is Part1.
        window.partSliders.Add(Part(parts, 0));
        return window;
    }

    /// <summary>Height of the body-kit panel of the plain garage.</summary>
    public const float InfoHeight = 128f;

    /// <summary>
    /// The plain garage's body-kit panel, at the left <paramref name="top"/> units down: the chosen kit's parts side by
    /// side, each with its picture and level, its bonus and the stat it raises, and the cards of its next level.
    /// </summary>
    public static GUIBodyKitInfoInstall InfoPanel(RectTransform plain, float top)
    {
        var panel = SidePanel(plain, "KitInfo", right: false, InfoHeight);
        // Replaces the position SidePanel gave; top counts downwards as a positive number, hence
        // the minus sign.
        RectTransform.Of(panel.gameObject).anchoredPosition = new Vector2(Margin, -top);
        Label(panel, "Caption", T("Body kit"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, new Vector2(0f, 1f), new Vector2(24f, -22f),
            new Vector2(SideWidth - 48f, 32f)).rectTransform.pivot = new Vector2(0f, 0.5f);
        var row = UiFactory.Create("Parts", panel);
        // Of the panel's 128 units, 40 at the top go to the caption and 12 stay free below, which
        // leaves the 76 a cell is high.
        row.Stretch(24f, 12f, 24f, 40f);
        var info = panel.gameObject.AddComponent<GUIBodyKitInfoInstall>();
        // As in the window, a cell must join _items before the next one is made, because the count
        // decides its column.
        info.Setup(() => InfoItem(row, info._items.Count));
        info._items.Add(InfoItem(row, 0));
        return info;
    }

    /// <summary>
    /// A third of the row inside its 24-unit margins. Cells do not wrap, so a fourth, at 3 *
    /// InfoCell, would start at the row's right edge.
    /// </summary>
    private const float InfoCell = (SideWidth - 48f) / 3f;

    /// <summary>
    /// Lays one cell out in three lines beside and below the picture: the bonus from 2 down, the
    /// cards or the top-level mark from 26, and the stat from 50 to the cell's bottom at 76. The
    /// cell is 8 narrower than its column to keep neighbours apart.
    /// </summary>
    private static GUIBodyKitGarageInfoItem InfoItem(RectTransform row, int index)
    {
        var cell = UiFactory.Create("Part" + index, row);
        cell.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(index * InfoCell, 0f), new Vector2(InfoCell - 8f, 76f));
        var item = cell.gameObject.AddComponent<GUIBodyKitGarageInfoItem>();
        var picture = UiFactory.Create("Picture", cell).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(44f, 44f));
        // The part's level on the corner of its picture.
        var disc = UiFactory.Panel(cell, "Level", UiFactory.Ink, 14f);
        disc.raycastTarget = false;
        // Centred on (44, -40) by its middle pivot, the disc spans 30 to 58 across, so the texts
        // starting at 62 clear it.
        disc.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f), new Vector2(44f, -40f), new Vector2(28f, 28f));
        var lvlText = UiFactory.Label(disc, "Value", "1", 22f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        lvlText.rectTransform.Stretch();
        var lvlGo = disc.gameObject;
        // Starting at 62 with a width of InfoCell - 70, the text ends at InfoCell - 8, the cell's
        // right edge.
        var upValue = Label(cell, "Bonus", "", 24f, TextAnchor.MiddleLeft, Palette.Positive, new Vector2(0f, 1f), new Vector2(62f, -2f),
            new Vector2(InfoCell - 70f, 26f));
        upValue.rectTransform.pivot = new Vector2(0f, 1f);
        var countCard = Label(cell, "Cards", "", 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, new Vector2(0f, 1f), new Vector2(62f, -26f),
            new Vector2(InfoCell - 70f, 24f));
        countCard.rectTransform.pivot = new Vector2(0f, 1f);
        var countCardGo = countCard.gameObject;
        // Takes the same place as the card count and starts hidden, so the count is what shows
        // until the item switches them.
        var top = Label(cell, "Top", T("Top level"), 22f, TextAnchor.MiddleLeft, Palette.Positive, new Vector2(0f, 1f), new Vector2(62f, -26f),
            new Vector2(InfoCell - 70f, 24f));
        top.rectTransform.pivot = new Vector2(0f, 1f);
        top.resizeTextForBestFit = true;
        top.resizeTextMinSize = 16f;
        top.resizeTextMaxSize = 22f;
        top.gameObject.SetActive(false);
        var maxLvl = top.gameObject;
        var upText = Label(cell, "Stat", "", 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, new Vector2(0f, 1f), new Vector2(0f, -50f),
            new Vector2(InfoCell - 8f, 26f));
        item.Setup(picture, lvlText, lvlGo, upValue, countCard, countCardGo, maxLvl, upText);
        upText.rectTransform.pivot = new Vector2(0f, 1f);
        upText.resizeTextForBestFit = true;
        upText.resizeTextMinSize = 16f;
        upText.resizeTextMaxSize = 22f;
        return item;
    }

    /// <summary>
    /// Makes one third of the totals row, for columns 0 to 2, and returns only the value text,
    /// since the icon does not change. The text starts at 40, 8 units past the 32-unit icon.
    /// </summary>
    private static Text Total(RectTransform row, string name, IconGlyph glyph, int column)
    {
        var width = Inner / 3f;
        var cell = UiFactory.Create(name, row);
        cell.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(column * width, 0f), new Vector2(width, 44f));
        Icon(cell, glyph, new Vector2(0f, 0.5f), Vector2.Zero, 32f);
        var value = UiFactory.Label(cell, "Value", "", 30f, TextAnchor.MiddleLeft, Palette.Positive);
        value.rectTransform.Stretch(40f, 0f, 0f, 0f);
        return value;
    }

    /// <summary>
    /// Builds one part row from left to right: picture, texts from 96 on, and a 160-wide upgrade
    /// column at the right edge. The parts that get switched on and off are passed to the element
    /// as whole objects.
    /// </summary>
    private static GUIBodykitPartElement Part(RectTransform parts, int index)
    {
        var row = UiFactory.Panel(parts, "Part" + index, UiFactory.Raised);
        // Rows step down by 132 + 12 = 144 units: row 0 sits at 0, row 1 at -144, row 2 at -288.
        row.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -index * (RowHeight + 12f)), new Vector2(Inner, RowHeight));
        var element = row.gameObject.AddComponent<GUIBodykitPartElement>();
        var picture = UiFactory.Create("Picture", row).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(72f, 72f));
        var nameText = Label(row, "Name", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 1f),
            new Vector2(96f, -10f), new Vector2(220f, 40f));
        nameText.rectTransform.pivot = new Vector2(0f, 1f);
        // Groups the caption and the number, so hiding lvlGo removes both.
        var level = UiFactory.Create("Level", row);
        level.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(96f, -52f), new Vector2(220f, 32f));
        Label(level, "Caption", T("Level"), 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(90f, 32f)).rectTransform.pivot = new Vector2(0f, 0.5f);
        var lvlText = Label(level, "Value", "", 24f, TextAnchor.MiddleLeft, UiFactory.TextPrimary, new Vector2(0f, 0.5f),
            new Vector2(96f, 0f), new Vector2(80f, 32f));
        lvlText.rectTransform.pivot = new Vector2(0f, 0.5f);
        var lvlGo = level.gameObject;
        var upValue = Label(row, "Bonus", "", 24f, TextAnchor.MiddleLeft, Palette.Positive, new Vector2(0f, 0f), new Vector2(96f, 10f),
            new Vector2(80f, 32f));
        upValue.rectTransform.pivot = new Vector2(0f, 0f);
        var upText = Label(row, "Stat", "", 22f, TextAnchor.MiddleLeft, UiFactory.TextSecondary, new Vector2(0f, 0f), new Vector2(176f, 10f),
            new Vector2(160f, 32f));
        upText.rectTransform.pivot = new Vector2(0f, 0f);

        var action = UiFactory.Create("Upgrade", row);
        // The column is 132 - 20 = 112 high: 32 for the card count at the top, 64 for the button
        // at the bottom and 16 between. The element gets this whole column as upBtn, not just the
        // button.
        action.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(160f, RowHeight - 20f));
        var upBtn = action.gameObject;
        var countCards = Label(action, "Cards", "", 24f, TextAnchor.MiddleCenter, UiFactory.TextPrimary, new Vector2(0.5f, 1f),
            Vector2.Zero, new Vector2(160f, 32f));
        countCards.rectTransform.pivot = new Vector2(0.5f, 1f);
        var cardsGo = countCards.gameObject;
        var button = GarageWidgets.Button(action, "Raise", T("Raise"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero,
            new Vector2(160f, 64f));
        // Room at the left for the lock of a part short of cards.
        button.GetComponentInChildren<Text>(true)!.rectTransform.Stretch(40f, 0f, 0f, 0f);
        // Given the button's size and offset so that it covers the button exactly; a change to one
        // must be made to the other.
        var buttonLock = GarageUpgradeTab.LockOver(action, "Lock", Vector2.Zero, new Vector2(160f, 64f));
        // A child of the row, not of the upgrade column, so it can stay visible when that column
        // is hidden.
        var max = Label(row, "Top", T("Top level"), 24f, TextAnchor.MiddleCenter, Palette.Positive, new Vector2(1f, 0.5f), new Vector2(-12f, 0f),
            new Vector2(160f, 40f));
        max.rectTransform.pivot = new Vector2(1f, 0.5f);
        element.Setup(picture, nameText, lvlText, lvlGo, upValue, upText, upBtn, countCards, cardsGo, button, buttonLock,
            max.gameObject);
        return element;
    }
}
