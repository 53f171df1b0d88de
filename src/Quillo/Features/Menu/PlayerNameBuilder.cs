/*
 * Builds the player button in the upper bar and the window it opens, then hands the finished parts
 * to their controllers through Setup. Build is the entry: it makes the window first, because the
 * button's component needs it, and then the button. Window lays out the panel, calls Warning for
 * the pop-up and passes on a factory that runs AvatarItem whenever a cell is wanted. The window
 * and the warning are left inactive, so neither shows until it is activated.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Shared.Ui.Player;
using Quillo.Features.Shop;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Menu;

/// <summary>
/// The player's avatar and name at the left of the upper bar on the main panel, and the window it opens: the preview
/// and the name field on the left with Accept and Later, the grid of avatars on the right, and the pop-up that says
/// why a name was refused.
/// </summary>
public static class PlayerNameBuilder
{
    public const int NameLength = 16;
    /// <summary>
    /// Width and height of a cell in the avatar grid; the grid sets the size, so AvatarItem gives
    /// its cell none.
    /// </summary>
    public const float AvatarCell = 140f;

    private static readonly Color PanelInk = Hex(0x1C1F29);

    /// <summary>Puts the player's button into the bar's left row and the window onto the canvas; returns the window.</summary>
    public static GUIPlayerNameController Build(Canvas canvas, GUIUpperBar bar)
    {
        var window = Window(canvas);
        // Falls back to the bar itself when it has no Inner/Left child, so the button still gets a
        // parent.
        var left = RectTransform.Of((bar.transform.Find("Inner/Left") ?? bar.transform).gameObject);
        var holder = UiFactory.Create("Player container", left);
        Size(holder, 440f, 80f);
        holder.transform.SetAsFirstSibling();
        // The row itself watches the screen: off the main panel the button leaves the row to the back buttons.
        var info = left.gameObject.AddComponent<GUIPlayerInfoButton>();
        var button = UiFactory.Panel(holder, "Player", UiFactory.Raised, 40f);
        button.rectTransform.Stretch();
        var press = button.gameObject.AddComponent<Button>();
        press.targetGraphic = button;
        var avatar = UiFactory.Create("Avatar", button).gameObject.AddComponent<RawImage>();
        avatar.raycastTarget = false;
        // The avatar covers 8 to 72 from the left edge, so the name's left inset of 88 leaves a
        // gap of 16.
        avatar.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(64f, 64f));
        var name = UiFactory.Label(button, "Name", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        name.rectTransform.Stretch(88f, 0f, 16f, 0f);
        // Squeezed by a narrow window, the name keeps to one line and gets smaller.
        name.horizontalOverflow = HorizontalWrapMode.Overflow;
        // The size of 30 given above is the ceiling, so best fit only shrinks the name, down to
        // 18, and does not enlarge a short one.
        name.resizeTextMaxSize = name.fontSize;
        name.resizeTextMinSize = 18f;
        name.resizeTextForBestFit = true;
        info.Setup(press, window, name, avatar, holder.gameObject);
        return window;
    }

    /// <summary>
    /// The left column is placed by hand, counted down from the panel's top: preview 112 to 432,
    /// caption 452 to 492, field 500 to 580, battle pass button 596 to 668. Accept and Later hang
    /// from the bottom, their tops at 692 in the 820 high panel, so 24 stay free. No layout group
    /// keeps these apart, so resizing one means checking its neighbours.
    /// </summary>
    private static GUIPlayerNameController Window(Canvas canvas)
    {
        var root = UiFactory.Panel(canvas, "Player window", Dim, 0f);
        root.rectTransform.Stretch();
        root.gameObject.SetActive(false);
        var window = root.gameObject.AddComponent<GUIPlayerNameController>();
        var panel = UiFactory.Panel(root, "Panel", PanelInk);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1340f, 820f));
        Label(panel, "Title", T("Your driver"), 48f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -28f), new Vector2(800f, 64f));

        // The preview, the name and the buttons on the left.
        var preview = UiFactory.Create("Preview", panel).gameObject.AddComponent<RawImage>();
        preview.raycastTarget = false;
        preview.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(80f, -112f), new Vector2(320f, 320f));
        var locked = UiFactory.Create("Preview lock", preview).gameObject.AddComponent<RawImage>();
        locked.texture = ShopArt.Glyph(IconGlyph.Lock);
        locked.raycastTarget = false;
        locked.rectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), Vector2.Zero, new Vector2(96f, 96f));
        locked.gameObject.SetActive(false);
        Label(panel, "Name caption", T("Name"), 28f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -452f), new Vector2(400f, 40f));
        var field = UiFactory.InputField(panel, "Name field", T("Your name"), 400f);
        RectTransform.Of(field.gameObject).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -500f), new Vector2(400f, 80f));
        field.characterLimit = NameLength;
        var btnShowInBattlePass = Button(panel, "In the battle pass", T("See in the battle pass"), false, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(40f, -596f), new Vector2(400f, 72f));
        btnShowInBattlePass.gameObject.SetActive(false);
        var btnAccept = Button(panel, "Accept", T("Accept"), true, new Vector2(0f, 0f), new Vector2(0f, 0f),
            new Vector2(40f, 40f), new Vector2(190f, 88f));
        // Accept ends at 230 and Later runs from 250 to 440, so the pair is as wide as the name
        // field above.
        var btnLater = Button(panel, "Later", T("Later"), false, new Vector2(0f, 0f), new Vector2(0f, 0f),
            new Vector2(250f, 40f), new Vector2(190f, 88f));

        // The avatars on the right, scrolled when there are many.
        var frame = UiFactory.Create("Avatars", panel);
        // The frame stretches with the panel: insets of 480 and 40 across, 112 and 40 down, leave
        // it 820 wide and 668 high.
        frame.anchorMin = new Vector2(0f, 0f);
        frame.anchorMax = new Vector2(1f, 1f);
        frame.offsetMin = new Vector2(480f, 40f);
        frame.offsetMax = new Vector2(-40f, -112f);
        var (scroll, content, grid) = UiFactory.ScrollGrid(frame, "Content", new Vector2(AvatarCell, AvatarCell), new Vector2(20f, 20f));
        grid.padding = new RectOffset(12, 12, 12, 12);
        // Flexible lets the width decide the columns: 820 less 24 of padding is 796, room for five
        // cells and four gaps (780) if the scroll view takes no width itself, while six would need
        // 940.
        grid.constraint = GridConstraint.Flexible;
        // No cell is made yet; each call adds a new one under content, so calling it twice for one
        // avatar gives two cells.
        Func<GUIPlayerAvatarItem>? itemFactory = () => AvatarItem(content);

        // Parented to the root and added after the panel, so its dim covers the whole window and
        // draws over it.
        var inputWarningController = Warning(root.rectTransform);
        window.Setup(preview, locked.gameObject, scroll, field, inputWarningController, btnAccept, btnLater,
            btnShowInBattlePass, itemFactory);
        return window;
    }

    /// <summary>
    /// Makes one cell and returns it unfilled: the picture has no texture yet and the selection
    /// frame is hidden. The picture, gold mark and lock ignore raycasts, so a press on them reaches
    /// the cell, which carries the button.
    /// </summary>
    private static GUIPlayerAvatarItem AvatarItem(RectTransform content)
    {
        var cell = UiFactory.Panel(content, "Avatar", Hex(0x232838), 20f);
        var item = cell.gameObject.AddComponent<GUIPlayerAvatarItem>();
        var press = cell.gameObject.AddComponent<Button>();
        press.targetGraphic = cell;
        var picture = UiFactory.Create("Picture", cell).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.rectTransform.Stretch(12f, 12f, 12f, 12f);
        var gold = UiFactory.Panel(cell, "Season", Coins, 12f);
        gold.raycastTarget = false;
        gold.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(24f, 24f));
        var lockIcon = UiFactory.Create("Lock", cell).gameObject.AddComponent<RawImage>();
        lockIcon.texture = ShopArt.Glyph(IconGlyph.Lock);
        lockIcon.raycastTarget = false;
        lockIcon.rectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-4f, 4f), new Vector2(44f, 44f));
        var battlePassMark = Badge(cell, "Battle pass", T("PASS"), Tokens, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-16f, 6f), 80f);
        var selectedItem = Frame(cell, "Selected");
        item.Setup(press, selectedItem, picture, gold.gameObject, lockIcon.gameObject, battlePassMark);
        selectedItem.SetActive(false);
        return item;
    }

    private static GUIPlayerNameInputWarningController Warning(RectTransform parent)
    {
        var root = UiFactory.Panel(parent, "Name warning", Dim, 0f);
        root.rectTransform.Stretch();
        root.gameObject.SetActive(false);
        var warning = root.gameObject.AddComponent<GUIPlayerNameInputWarningController>();
        var panel = UiFactory.Panel(root, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 440f));
        Label(panel, "Title", T("This name cannot be used"), 36f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(780f, 56f));
        var texts = UiFactory.Create("Reasons", panel);
        // The insets clear the neighbours: OK reaches 120 above the bottom edge and the title 88
        // below the top, so 16 stay free at both ends.
        texts.Stretch(40f, 136f, 40f, 104f);
        var column = texts.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 8f;
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandWidth = true;
        // The reasons are chosen before the warning opens: laid out as it opens, then left as they are.
        texts.gameObject.AddComponent<Quillo.Shared.Ui.Widgets.LayoutDeactivator>()._layoutList.Add(column);
        var invalidCharactersField = Reason(texts, "Characters");
        var offensiveWordsField = Reason(texts, "Words");
        var emptyField = Reason(texts, "Empty");
        var btnOk = Button(panel, "OK", T("OK"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(280f, 88f));
        warning.Setup(invalidCharactersField, offensiveWordsField, emptyField, btnOk);
        return warning;
    }

    /// <summary>
    /// Starts empty and inactive; a layout group skips inactive children, so only the reasons that
    /// get activated take up room in the column.
    /// </summary>
    private static Text Reason(RectTransform column, string name)
    {
        var text = UiFactory.Label(column, name, "", 28f, TextAnchor.MiddleCenter, UiFactory.TextSecondary);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        Size(text, 780f, 72f);
        text.gameObject.SetActive(false);
        return text;
    }
}
