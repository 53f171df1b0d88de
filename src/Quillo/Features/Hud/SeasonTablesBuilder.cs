/*
 * Builds the season race's racer table and kill feed in code, and separately the message line.
 * Build returns nothing: it hands its two controllers over through the HUDPlayerStat it is given,
 * while Messages returns its controller to the caller. In both, objects are created and placed
 * first, and the finished pieces then go to a controller's Setup. The table and the feed are left
 * inactive, so neither is seen until other code switches it on.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Features.Hud;

/// <summary>The season race lists: the racer table at the left, the kill feed and the elimination notice at the right.</summary>
public static class SeasonTablesBuilder
{
    /// <summary>
    /// Sets how many kill rows are made up front. The feed's height in Build is written for four
    /// rows plus the notice, so change both together.
    /// </summary>
    public const int KillRows = 4;

    public static void Build(RectTransform hud, HUDPlayerStat stat, float margin)
    {
        // The sample row hangs under an inactive parent, which keeps it off the screen while the
        // row itself stays active. The table starts with no rows; its controller receives this
        // one.
        var templates = UiFactory.Create("Season templates", hud);
        templates.gameObject.SetActive(false);
        var row = UiFactory.Panel(templates, "Racer", UiFactory.Ink, 8f);
        row.raycastTarget = false;
        row.rectTransform.sizeDelta = new Vector2(320f, 40f);
        var item = row.gameObject.AddComponent<HUDTableOfRacersItem>();
        var backgroundColorPlayer = UiFactory.Accent.WithAlpha(0.55f);
        var positionText = Text(row, "Place", 16f, 60f, TextAnchor.MiddleLeft);
        var nicknameText = Text(row, "Nickname", 76f, 236f, TextAnchor.MiddleLeft);
        item.Setup(positionText, nicknameText, row, UiFactory.Ink, backgroundColorPlayer, UiFactory.TextPrimary,
            UiFactory.TextDisabled);

        var table = UiFactory.Create("Racer table", hud);
        // Eight rows of 40 with gaps of 4 take 348 of the 360 units here; a ninth would need 392.
        table.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(margin, 40f), new Vector2(320f, 360f));
        var tableLayout = table.gameObject.AddComponent<VerticalLayoutGroup>();
        tableLayout.spacing = 4f;
        var racers = table.gameObject.AddComponent<HUDTableOfRacersController>();
        racers.Setup(item);
        table.gameObject.SetActive(false);
        stat.TableOfRacers = racers;

        var feed = UiFactory.Create("Kill feed", hud);
        // Five lines of 40 with four gaps of 4 need 216, and 5 * 44 gives 220: the kill rows and
        // the elimination notice.
        feed.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-margin, -margin - 172f), new Vector2(420f, 5 * 44f));
        var feedLayout = feed.gameObject.AddComponent<VerticalLayoutGroup>();
        feedLayout.spacing = 4f;
        var kills = feed.gameObject.AddComponent<HUDTableOfKillsController>();
        var rows = new HUDTableOfKillsItem[KillRows];
        for (var i = 0; i < KillRows; i++)
        {
            var panel = UiFactory.Panel(feed, "Kill", UiFactory.Ink, 8f);
            panel.raycastTarget = false;
            panel.rectTransform.sizeDelta = new Vector2(420f, 40f);
            var kill = panel.gameObject.AddComponent<HUDTableOfKillsItem>();
            // Killer covers 12 to 192, arrow 196 to 224 and victim 228 to 408 of the 420. The
            // killer is right-aligned and the victim left-aligned, so both names hug the arrow
            // whatever their length.
            var killer = Text(panel, "Killer", 12f, 180f, TextAnchor.MiddleRight);
            Text(panel, "Arrow", 196f, 28f, TextAnchor.MiddleCenter).text = "»";
            var victim = Text(panel, "Victim", 228f, 180f, TextAnchor.MiddleLeft);
            kill.Setup(killer, victim, panel);
            rows[i] = kill;
        }
        var premiumBackGroundColor = UiFactory.Accent.WithAlpha(0.55f);
        // Created after the kill rows, so the layout group places it below them.
        var notice = UiFactory.Panel(feed, "Eliminated", UiFactory.Negative.WithAlpha(0.85f), 8f);
        notice.raycastTarget = false;
        notice.rectTransform.sizeDelta = new Vector2(420f, 40f);
        var elimination = notice.gameObject.AddComponent<HUDTableEliminationItem>();
        var eliminationName = Text(notice, "Name", 12f, 396f, TextAnchor.MiddleCenter);
        elimination.Setup(eliminationName);
        notice.gameObject.SetActive(false);
        kills.Setup(rows, elimination, UiFactory.Ink, premiumBackGroundColor);
        feed.gameObject.SetActive(false);
        stat.tableOfKills = kills;
    }

    /// <summary>The message line over the screen's centre.</summary>
    public static HUDMessageController Messages(RectTransform hud)
    {
        var holder = UiFactory.Create("Messages", hud);
        holder.Stretch();
        var box = UiFactory.Panel(holder, "Message", UiFactory.Ink, 12f);
        box.raycastTarget = false;
        box.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(760f, 64f));
        var text = UiFactory.Label(box, "Text", "", 30f, TextAnchor.MiddleCenter, UiFactory.TextPrimary);
        text.rectTransform.Stretch();
        // The controller sits on the holder, not on the box it is given, so hiding the box does
        // not disable the controller.
        var messages = holder.gameObject.AddComponent<HUDMessageController>();
        messages.Setup(box.gameObject, text);
        return messages;
    }

    /// <summary>
    /// Anchor and pivot are both at the left middle, so x is the label's left edge within the row.
    /// Overflow lets a long nickname run on in one line instead of wrapping.
    /// </summary>
    private static Text Text(Image parent, string name, float x, float width, TextAnchor alignment)
    {
        var text = UiFactory.Label(parent, name, "", 24f, alignment, UiFactory.TextPrimary);
        text.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, 36f));
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }
}
