using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Features.Menu;
using Quillo.Features.Settings;
using Quillo.Features.Tournaments;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The pieces the tournament windows are built from, in the menu's look: a screen under the upper bar, its title,
/// a scrolling row of cards, a map strip of points with its briefing, a board of rows and the reward pop-up. Every
/// piece is anchored to its screen's edges, so a window reads the same from 800×600 to a wide screen.
/// </summary>
public static class TournamentScreens
{
    public static readonly Color ScreenInk = Hex(0x141821, 0.96f);
    public static readonly Color CardColor = Hex(0x232838);
    public const float TitleBand = 168f;
    public const float CardWidth = 400f;
    public const float CardHeight = 520f;

    /// <summary>A screen below the upper bar, on a dark panel, hidden until its state is shown.</summary>
    public static RectTransform Screen(RectTransform screens, string name)
    {
        var panel = UiFactory.Panel(screens, name, ScreenInk);
        panel.rectTransform.Stretch(Margin, Margin, Margin, Margin + BarHeight + 24f);
        panel.gameObject.SetActive(false);
        return panel.rectTransform;
    }

    /// <summary>A list of cards under the title and the layout choice: the arrows go the way they point.</summary>
    public static void WalkedByDirection(RectTransform root) => root.gameObject.AddComponent<DirectionalNavigation>();

    public static Text Title(RectTransform root, string text, string hint)
    {
        Label(root, "Hint", T(hint), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -112f), new Vector2(900f, 44f));
        return Label(root, "Title", T(text), 64f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -32f), new Vector2(1100f, 80f));
    }

    /// <summary>
    /// The choice of on-screen control layout at the right of the title band: a caption over one button per layout,
    /// the chosen one filled with the accent. It writes the same stored choice as the settings' Controls tab.
    /// </summary>
    public static GUITypeButton ControlType(RectTransform root)
    {
        // The layouts share a fixed room that keeps clear of the title's words at any window size; each name stands
        // well inside its button's edges.
        const float room = 560f;
        const float inset = 12f;
        var area = UiFactory.Create("Control type", root);
        // The title's line under it ends short of the layouts; a long one reads smaller to stay on its line.
        if (root.transform.Find("Hint") is { } hintAt && hintAt.gameObject.GetComponent<Text>() is { } hint)
        {
            var rect = hint.rectTransform;
            rect.anchorMin = new Vector2(0f, 1f);
            rect.anchorMax = new Vector2(1f, 1f);
            rect.pivot = new Vector2(0f, 1f);
            rect.anchoredPosition = new Vector2(48f, -112f);
            rect.sizeDelta = new Vector2(-(48f + 48f + room + 24f), 44f);
            hint.resizeTextMaxSize = hint.fontSize;
            hint.resizeTextMinSize = 18f;
            hint.resizeTextForBestFit = true;
        }
        // Indexed by the stored control type; the types with no button here stay empty.
        (ControlsType Type, string Key)[] layouts = [(ControlsType.Type1, "Settings_Type1"), (ControlsType.Type2, "Settings_Type2"), (ControlsType.Type3, "Settings_Type3"), (ControlsType.Joystick, "Settings_Joystick")];
        var width = room / layouts.Length;
        area.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-48f, -24f), new Vector2(room, 120f));
        Label(area, "Caption", SettingTexts.Word("Settings_ControlType"), 26f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(room, 40f));
        var toggles = new ToggleButton?[(int)ControlsType.Joystick + 1];
        for (var n = 0; n < layouts.Length; n++)
        {
            var i = (int)layouts[n].Type;
            var words = SettingTexts.Word(layouts[n].Key);
            var button = Button(area, layouts[n].Type == ControlsType.Joystick ? "Joystick" : "Layout " + (i + 1), words, false, new Vector2(1f, 0f), new Vector2(1f, 0f),
                new Vector2(-(layouts.Length - 1 - n) * width, 8f), new Vector2(width - 8f, 64f));
            UiFactory.FitLabel(button, 0.5f);
            button.GetComponentInChildren<Text>(true)!.rectTransform.Stretch(inset, 0f, inset, 0f);
            var on = UiFactory.Panel(button, "Chosen", UiFactory.Accent, UiFactory.PanelRadius);
            on.raycastTarget = false;
            on.rectTransform.Stretch();
            var mark = UiFactory.Label(on, "Label", words, 30f, TextAnchor.MiddleCenter, Hex(0x141821));
            mark.rectTransform.Stretch(inset, 0f, inset, 0f);
            mark.horizontalOverflow = HorizontalWrapMode.Overflow;
            mark.resizeTextMaxSize = 30f;
            mark.resizeTextMinSize = 15f;
            mark.resizeTextForBestFit = true;
            on.gameObject.SetActive(false);
            var toggle = button.gameObject.AddComponent<ToggleButton>();
            toggle.Setup(button, on.gameObject);
            toggles[i] = toggle;
        }
        var selector = area.gameObject.AddComponent<GUITypeButton>();
        selector.Setup(toggles);
        return selector;
    }

    /// <summary>A row of cards under the title that scrolls sideways when it is wider than the screen.</summary>
    public static RectTransform CardRow(RectTransform root, float bottom = 48f)
    {
        var strip = Area(root, "Cards", Vector2.Zero, Vector2.One, new Vector2(24f, bottom), new Vector2(-24f, -TitleBand));
        var (scroll, row) = UiFactory.ScrollRow(strip, "Row", 32f, 24);
        return row;
    }

    /// <summary>A card of the row: its panel, a button over the whole of it and its title.</summary>
    public static (Image card, Button button, Text title) Card(RectTransform row, string name)
    {
        var card = UiFactory.Panel(row, name, CardColor);
        Size(card, CardWidth, CardHeight);
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        // A press anywhere on the card plays it; the keys stop on the card's own buttons instead (Play, the reward).
        button.navigation = NavigationMode.None;
        var title = Label(card, "Title", "", 34f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(CardWidth - 40f, 48f));
        return (card, button, title);
    }

    /// <summary>A word and a value on one line of a card, the value's text returned.</summary>
    public static Text Line(Component card, string name, string caption, float y, Color value)
    {
        var words = Label(card, name + " caption", T(caption), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(28f, y), new Vector2(250f, 40f));
        // Longer words ("Destrozos con este coche") shrink to the line rather than lose their end.
        words.horizontalOverflow = HorizontalWrapMode.Overflow;
        words.resizeTextMaxSize = words.fontSize;
        words.resizeTextMinSize = 16f;
        words.resizeTextForBestFit = true;
        return Label(card, name, "", 30f, TextAnchor.MiddleRight, value,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-28f, y), new Vector2(140f, 40f));
    }

    /// <summary>
    /// A word with a time under it, the time's text returned: a time reads up to days, hours and minutes
    /// ("1 day 13 hours 47 minutes"), more than the value of a <see cref="Line"/> holds, so it has the card's width
    /// on a line of its own and shrinks to it rather than lose its end.
    /// </summary>
    public static Text TimeLine(Component card, string name, string caption, float y, Color value)
    {
        var words = Label(card, name + " caption", T(caption), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(28f, y), new Vector2(CardWidth - 56f, 36f));
        words.horizontalOverflow = HorizontalWrapMode.Overflow;
        words.resizeTextMaxSize = words.fontSize;
        words.resizeTextMinSize = 16f;
        words.resizeTextForBestFit = true;
        var time = Label(card, name, "", 28f, TextAnchor.MiddleRight, value,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-28f, y - 36f), new Vector2(CardWidth - 56f, 40f));
        time.horizontalOverflow = HorizontalWrapMode.Overflow;
        time.resizeTextMaxSize = time.fontSize;
        time.resizeTextMinSize = 16f;
        time.resizeTextForBestFit = true;
        return time;
    }

    /// <summary>
    /// The lock laid over a card, with the button that explains it; <paramref name="drop"/> moves the lock and its
    /// words down from the middle, to leave what the card is about in sight.
    /// </summary>
    public static (GUITournamentLocked locked, Button button) Lock(Component card, string text, float drop = 0f, bool namesCarClass = false)
    {
        var locked = UiFactory.Panel(card, "Lock", Dim);
        locked.rectTransform.Stretch();
        var button = locked.gameObject.AddComponent<Button>();
        button.targetGraphic = locked;
        var icon = UiFactory.Create("Icon", locked).gameObject.AddComponent<RawImage>();
        icon.texture = TournamentArt.Locked();
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f - drop), new Vector2(96f, 96f));
        // The words stand on a plate of their own: the dimmed lines of the card under them stay out of their way.
        var plate = UiFactory.Panel(locked, "Plate", UiFactory.Ink, 12f);
        plate.raycastTarget = false;
        plate.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -48f - drop), new Vector2(CardWidth - 24f, 60f));
        var label = Label(locked, "Label", T(text), 30f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -48f - drop), new Vector2(CardWidth - 40f, 48f));
        // A longer translation ("Consigue este coche para entrar") shrinks to stay whole on its plate.
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 16f;
        label.resizeTextMaxSize = 30f;
        locked.gameObject.SetActive(false);
        var lockItem = locked.gameObject.AddComponent<GUITournamentLocked>();
        lockItem.Setup(label, namesCarClass);
        return (lockItem, button);
    }

    public static RawImage Picture(Component parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var image = UiFactory.Create(name, parent).gameObject.AddComponent<RawImage>();
        image.raycastTarget = false;
        image.rectTransform.Place(anchor, new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        return image;
    }

    /// <summary>The progress bar of a card: its fill and the "{0}%" beside it.</summary>
    public static (Image fill, Text text) Progress(Component card, float y)
    {
        var fill = UiFactory.Bar(card, "Progress", UiFactory.Accent, 0f, CardWidth - 160f, 20f);
        fill.transform.parent!.GetComponent<Image>()!.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(28f, y), new Vector2(CardWidth - 160f, 20f));
        var text = Label(card, "Progress value", "0%", 28f, TextAnchor.MiddleRight, UiFactory.TextPrimary,
            new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(-28f, y), new Vector2(100f, 40f));
        return (fill, text);
    }

    public static Button CardButton(Component card, string name, string text, bool primary, float y)
    {
        var button = Button(card, name, T(text), primary, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(CardWidth - 56f, 80f));
        return button;
    }

    /// <summary>The reward pop-up over the whole canvas, hidden until a claim shows it.</summary>
    public static GUITournamentRewardWindow RewardWindow(Component canvas)
    {
        var dim = UiFactory.Panel(canvas, "Tournament reward", Dim, 0f);
        dim.rectTransform.Stretch();
        var window = dim.gameObject.AddComponent<GUITournamentRewardWindow>();
        var panel = UiFactory.Panel(dim, "Panel", UiFactory.Raised);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 520f));
        Label(panel, "Title", T("Reward"), 48f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(640f, 64f));
        var icon = Picture(panel, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), 160f);
        var caption = Label(panel, "Caption", "", 40f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -88f), new Vector2(640f, 56f));
        var take = Button(panel, "Take", T("Take"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 96f));
        window.Setup(icon, caption, take);
        dim.gameObject.SetActive(false);
        return window;
    }

    /// <summary>A board of rows in a scrolling column: the header with the player's place, and a row template made on demand.</summary>
    public static GUILeaderboardPanel Board(RectTransform parent, string title)
    {
        var frame = UiFactory.Panel(parent, "Board", CardColor);
        frame.rectTransform.Stretch();
        var board = frame.gameObject.AddComponent<GUILeaderboardPanel>();
        Label(frame, "Title", T(title), 30f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(300f, 44f));
        var header = Label(frame, "Place", "", 30f, TextAnchor.MiddleRight, UiFactory.Accent,
            new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -16f), new Vector2(200f, 44f));
        var list = UiFactory.ScrollList(frame, "Rows", 6f);
        RectTransform.Of(list.gameObject).Stretch(12f, 12f, 12f, 72f);
        var content = list.content!;
        board.Setup(header, () => BoardRow(content));
        return board;
    }

    private static GUILeaderboardRowView BoardRow(RectTransform content)
    {
        var row = UiFactory.Panel(content, "Row", UiFactory.Raised, 8f);
        row.raycastTarget = false;
        var element = row.gameObject.AddComponent<LayoutElement>();
        element.preferredHeight = 52f;
        var view = row.gameObject.AddComponent<GUILeaderboardRowView>();
        var place = Label(row, "Place", "1", 26f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(56f, 44f));
        var name = Label(row, "Name", "", 26f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(72f, 0f), new Vector2(220f, 44f));
        var races = Label(row, "Races", "", 22f, TextAnchor.MiddleRight, UiFactory.TextSecondary,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-96f, 0f), new Vector2(72f, 44f));
        var points = Label(row, "Points", "0", 26f, TextAnchor.MiddleRight, UiFactory.Accent,
            new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(80f, 44f));
        view.Setup(row, UiFactory.Raised, place, name, races, points);
        row.gameObject.SetActive(false);
        return view;
    }
}
