/*
 * Builds a tournament map's interface in code, from empty transforms up to wired components. Body
 * lays out the strip and the briefing, hands both to the map controller through its Setup, and
 * returns the transform of the scrolling row as a parent for mission cards. Point makes one such
 * card, switched off, with its lock shades and selection frame already connected. No mission data
 * is read here: the texts are placeholders or fixed captions, and the components given to each
 * Setup hold the references needed to change them.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using static Quillo.Features.Menu.MenuWidgets;

namespace Quillo.Features.Tournaments;

/// <summary>
/// A tournament map's body: a scrolling strip of mission points under the title, the briefing of the chosen
/// mission below it, and room on the right for a board when the map has one.
/// </summary>
public static class TournamentMaps
{
    /// <summary>
    /// The lock labels in Point are 276 wide by hand, which leaves 12 units on each side of a 300
    /// card; change them together with this width.
    /// </summary>
    public const float PointWidth = 300f;
    public const float PointHeight = 340f;

    /// <summary>Fills the map's strip, scroll and briefing; <paramref name="right"/> units are left free on the right.</summary>
    public static RectTransform Body(GUIMapControllerBase map, RectTransform root, float right)
    {
        var content = UiFactory.Create("Map content", root);
        content.Stretch();

        // The strip's bottom edge, 316, clears the briefing panel's top at 300 by 16 units. Its
        // right inset matches the panel's: with right at 500, both end 524 units in from the
        // content's right edge.
        var strip = Area(content, "Strip", Vector2.Zero, Vector2.One, new Vector2(24f, 316f), new Vector2(-24f - right, -TournamentScreens.TitleBand));
        var (scroll, points) = UiFactory.ScrollRow(strip, "Points", 24f, 24);
        var mover = strip.gameObject.AddComponent<GUIChangePositionScroll>();
        mover.Setup(scroll);
        // Shares one scroll with the mover above, so both act on the same row position.
        var follow = strip.gameObject.AddComponent<Quillo.Shared.Ui.Focus.UiSelectorScrollExtension>();
        follow.Setup(scroll);
        // A row of points over the briefing, under the upper bar: the arrows go the way they point.
        root.gameObject.AddComponent<DirectionalNavigation>();
        var briefingInfo = Briefing(content, right);
        map.Setup(content.gameObject, mover, follow, briefingInfo);
        return points;
    }

    /// <summary>A mission point card of kind <typeparamref name="TPoint"/> with its visual: number, name, goal, marks and lock.</summary>
    public static TPoint Point<TPoint>(RectTransform parent) where TPoint : GUIMapPointBase, new()
    {
        var card = UiFactory.Panel(parent, "Mission", TournamentScreens.CardColor);
        Size(card, PointWidth, PointHeight);
        // Nothing below switches the card on again, so it stays hidden until the user of the
        // returned point activates it.
        card.gameObject.SetActive(false);
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        var point = card.gameObject.AddComponent<TPoint>();
        var look = card.gameObject.AddComponent<GUIMissionPoint>();
        // The look is passed on before its own Setup, which has to wait until the locks and the
        // frame exist; at this moment it does not yet hold them.
        point.Setup(button, look);

        var body = UiFactory.Create("Body", card);
        body.Stretch();
        Quillo.Features.Menu.MissionPointLook.Build(body, look);

        var locked = UiFactory.Panel(card, "Lock", Dim);
        locked.rectTransform.Stretch();
        // The shade only darkens the card; presses are left to the separate press area made below.
        locked.raycastTarget = false;
        Label(locked, "Label", T("LOCKED"), 30f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(276f, 48f));
        locked.gameObject.SetActive(false);

        var kills = UiFactory.Panel(card, "Kill lock", Dim);
        kills.rectTransform.Stretch();
        kills.raycastTarget = false;
        Label(kills, "Label", T("Wreck more rivals"), 26f, TextAnchor.MiddleCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 24f), new Vector2(276f, 44f));
        var counterKills = Label(kills, "Kills", "0/0", 36f, TextAnchor.MiddleCenter, UiFactory.Accent,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -28f), new Vector2(276f, 48f));
        kills.gameObject.SetActive(false);

        // One press area over either lock, so a locked point of any kind explains itself.
        var press = UiFactory.Panel(card, "Lock press", Color.clear, 0f);
        // Made after both shades, so it lies above them and above the card's own button. It starts
        // off because, while active, it would take the presses meant for that button.
        press.rectTransform.Stretch();
        var lockButton = press.gameObject.AddComponent<Button>();
        lockButton.targetGraphic = press;
        press.gameObject.SetActive(false);

        var selectedPoint = ChosenFrame(card, "Selected");
        look.Setup(button, lockButton, selectedPoint, locked.gameObject, kills.gameObject, counterKills,
            body.gameObject);
        selectedPoint.SetActive(false);
        return point;
    }

    private static GUIBriefingInfo Briefing(RectTransform content, float right)
    {
        var holder = UiFactory.Create("Briefing", content);
        holder.Stretch();
        // The component sits on the holder and not on the panel, so hiding the panel leaves the
        // component's own object active.
        var briefing = holder.gameObject.AddComponent<GUIBriefingInfo>();
        var panel = UiFactory.Panel(holder, "Bottom panel", TournamentScreens.CardColor);
        // Both anchors lie on the bottom edge, so the offsets give the height directly: from 24 up
        // to 300, which is 276 units, while the width follows the screen.
        panel.rectTransform.anchorMin = new Vector2(0f, 0f);
        panel.rectTransform.anchorMax = new Vector2(1f, 0f);
        panel.rectTransform.pivot = new Vector2(0.5f, 0f);
        panel.rectTransform.offsetMin = new Vector2(24f, 24f);
        panel.rectTransform.offsetMax = new Vector2(-24f - right, 300f);
        panel.gameObject.SetActive(false);

        // Shows the word for a briefing at first, but is handed to Setup as the track name's
        // label.
        var trackName = Label(panel, "Caption", T("Briefing"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -28f), new Vector2(700f, 36f));
        var missionName = Label(panel, "Mission", "", 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -68f), new Vector2(700f, 56f));
        var taskAndValues = Quillo.Features.Hud.TaskValuesBuilder.Build(Label(panel, "Goal", "", 30f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -136f), new Vector2(700f, 44f)));
        var xp = UiFactory.Create("Xp", panel);
        xp.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(40f, 32f), new Vector2(400f, 48f));
        Label(xp, "Caption", T("Reward"), 24f, TextAnchor.MiddleLeft, UiFactory.TextSecondary,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(120f, 48f));
        // Right-aligned in a box that ends at 112 + 96 = 208, so longer numbers grow to the left
        // and the unit at 216 keeps its 8 unit gap.
        var xpReward = Label(xp, "Value", "0", 30f, TextAnchor.MiddleRight, UiFactory.Accent,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(96f, 48f));
        Label(xp, "Unit", "XP", 30f, TextAnchor.MiddleLeft, UiFactory.Accent,
            new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(216f, 0f), new Vector2(80f, 48f));
        var completeObject = Badge(panel, "Won", T("WON"), UiFactory.Positive, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -28f), 140f);
        // Takes exactly the mission name's place and size, so it starts hidden; with both shown
        // the two texts would overlap.
        var rewardTxt = Label(panel, "Reward", T("A reward waits for you"), 40f, TextAnchor.MiddleLeft, UiFactory.TextPrimary,
            new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -68f), new Vector2(700f, 56f));
        rewardTxt.gameObject.SetActive(false);
        // The three buttons share one corner and one size, so only one should be visible at a
        // time; Start is the one left on.
        var startMission = Button(panel, "Start", T("Start"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-40f, 40f), new Vector2(320f, 104f));
        var btnRestartMission = Button(panel, "Restart", T("Race again"), false, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-40f, 40f), new Vector2(320f, 104f));
        btnRestartMission.gameObject.SetActive(false);
        var takeReward = Button(panel, "Take", T("Take reward"), true, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-40f, 40f), new Vector2(320f, 104f));
        takeReward.gameObject.SetActive(false);
        // Several neighbouring arguments have the same type, the three buttons among them, so a
        // swapped pair would still compile and connect the wrong part.
        briefing.Setup(taskAndValues.gameObject, panel.gameObject, completeObject, rewardTxt.gameObject,
            startMission, btnRestartMission, takeReward, taskAndValues, rewardTxt, missionName, trackName, xpReward,
            xp.gameObject);
        return briefing;
    }
}
