/*
 * Builds a reward card in two stages. Place makes an empty, hidden card and hands its item three
 * functions, one for each kind of reward; calling one with a parent builds that kind's widget.
 * Each function first has Widget lay down the shared caption, Take button and lock cover, then
 * adds its own pictures and texts and passes them to a second Setup. Children made later are drawn
 * on top, so each function ends by moving the cover's layer back to the front.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Menu;

/// <summary>
/// A reward's place between a map's points: a card that holds the widget of the reward's kind, with its picture,
/// a Take button while it can be taken and a cover that says it is locked while it cannot.
/// </summary>
public static class MapRewardBuilder
{
    /// <summary>
    /// Inner widths derive from this: 220 for the Take button and its plate, 236 for the texts.
    /// </summary>
    public const float Width = 260f;
    /// <summary>
    /// Contents use fixed offsets that count on this height: the Take button fills 16 to 88 from
    /// the bottom, so a kind's own parts have to end by 252 from the top.
    /// </summary>
    public const float Height = 340f;

    /// <summary>
    /// The card is returned inactive and without a reward widget; Place calls none of the three
    /// functions itself.
    /// </summary>
    public static GUIMapRewardItem Place(RectTransform row)
    {
        var card = UiFactory.Panel(row, "Reward", Hex(0x2A2440));
        Size(card, Width, Height);
        card.raycastTarget = false;
        card.gameObject.SetActive(false);
        var item = card.gameObject.AddComponent<GUIMapRewardItem>();
        var holder = UiFactory.Create("Standart", card);
        holder.Stretch();
        Func<Transform, GUIMapRewardBaseItem>? prototypeBox = parent => Box(parent);
        Func<Transform, GUIMapRewardBaseItem>? prototypeBasic = parent => Basic(parent);
        Func<Transform, GUIMapRewardBaseItem>? prototypeCustomization = parent => Cosmetic(parent);
        // All three functions have the same type, so the compiler would not notice if two were
        // swapped.
        item.Setup(holder.transform, prototypeBox, prototypeBasic, prototypeCustomization);
        return item;
    }

    /// <summary>
    /// Gives the parts common to the kinds. The widget it returns still needs the Setup of its own
    /// kind, which the caller runs next.
    /// </summary>
    private static TWidget Widget<TWidget>(Transform parent, string name) where TWidget : GUIMapRewardBaseItem, new()
    {
        var root = UiFactory.Create(name, parent);
        root.Stretch();
        var widget = root.gameObject.AddComponent<TWidget>();
        Label(root, "Caption", T("Reward"), 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(Width - 24f, 36f));
        var btnClick = Button(root, "Take", T("Take"), true, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, 16f), new Vector2(Width - 40f, 72f));
        // Over a reward not yet won: a cover whose press says what opens it.
        var cover = UiFactory.Panel(root, "Locked", new Color(0.04f, 0.05f, 0.07f, 0.7f));
        cover.rectTransform.Stretch();
        var lockButton = cover.gameObject.AddComponent<Button>();
        lockButton.targetGraphic = cover;
        // The word stands on a plate of its own over the Take button, so the button's dimmed word never shows
        // through the veil under it.
        var plate = UiFactory.Panel(cover, "Plate", Hex(0x1C1A26));
        plate.raycastTarget = false;
        // Same anchor, offset and size as the Take button, so the two must change together.
        plate.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f),
            new Vector2(Width - 40f, 72f));
        Label(plate, "Label", T("LOCKED"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width - 24f, 48f));
        cover.gameObject.SetActive(false);
        widget.Setup(btnClick, lockButton, root.transform);
        return widget;
    }

    /// <summary>
    /// The picture spans 60 to 188 from the top and the name 196 to 244, just clear of the button
    /// at 252.
    /// </summary>
    private static GUIMapRewardBaseItem Box(Transform parent)
    {
        var widget = Widget<GUIMapRewardItemBox>(parent, "Box reward");
        var picture = UiFactory.Create("Picture", widget).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(128f, 128f));
        var boxText = Label(widget, "Name", string.Empty, 26f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -196f), new Vector2(Width - 24f, 48f));
        widget.Setup(picture, boxText);
        // The picture and name were added after the cover and would otherwise be drawn over it.
        widget._btnCloseTab!.transform.SetAsLastSibling();
        return widget;
    }

    private static GUIMapRewardBaseItem Basic(Transform parent)
    {
        var widget = Widget<GUIMapRewardItemBasic>(parent, "Basic reward");
        // Spans 56 to 236 from the top, between the caption's end at 52 and the button.
        var icons = DailyRewardsBuilder.RewardCard(widget, new Vector2(0f, -56f), new Vector2(Width - 24f, 180f), 96f);
        widget.Setup(icons);
        widget._btnCloseTab!.transform.SetAsLastSibling();
        return widget;
    }

    private static GUIMapRewardBaseItem Cosmetic(Transform parent)
    {
        var widget = Widget<GUIRewardItemCosmetic>(parent, "Cosmetic reward");
        var icon = UiFactory.Create("Icon", widget).gameObject.AddComponent<RawImage>();
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(112f, 112f));
        // The badge of the car the item is for, at the icon's lower right, and the car's name under them.
        var badge = UiFactory.Create("Car badge", widget).gameObject.AddComponent<RawImage>();
        badge.raycastTarget = false;
        // Spans 36 to 92 right of centre, while the icon ends at 56, so the two overlap by 20
        // across.
        badge.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(64f, -132f), new Vector2(56f, 56f));
        var countReward = Label(widget, "Count", string.Empty, 30f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -178f), new Vector2(Width - 24f, 40f));
        var carName = Label(widget, "Car", string.Empty, 24f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -216f), new Vector2(Width - 24f, 36f));
        // Car name goes before count here, the reverse of the order they are made in.
        widget.Setup(icon, badge, carName, countReward);
        widget._btnCloseTab!.transform.SetAsLastSibling();
        return widget;
    }
}
