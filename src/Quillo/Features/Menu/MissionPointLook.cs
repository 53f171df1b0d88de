/*
 * Assembles the contents of a mission card under a given body and hands the parts to its
 * GUIMissionPoint, which receives them through Setup. Build lays out the pictures, labels and
 * badges with fixed offsets and neutral starting texts, so nothing here reads a mission. Stamp
 * then adds the win flash and an animator that rests until the GUIMissionPoint.SHOWCOMPLETE
 * trigger is set. The animation poses the same WON badge that Build made, so the badge has to
 * exist before Stamp is called.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using static Quillo.Features.Menu.MenuWidgets;

using static Quillo.Shared.Ui.Motion.MenuMotion;

namespace Quillo.Features.Menu;

/// <summary>
/// What a mission card of a map shows, the same on every map: the preview of its track across the top with the
/// goal's icon in its corner, the number disc tinted by how hard the mission is, its name and goal, the NEW, WON
/// and HARD marks, and the stamp of a win.
/// </summary>
public static class MissionPointLook
{
    /// <summary>
    /// Length of the stamp clip in seconds. The last key of Flash sits on it, so the flash has
    /// faded to 0 just as the clip ends.
    /// </summary>
    public const float StampSeconds = 0.7f;

    /// <summary>
    /// Width shared by the track preview, the name and the goal text, so the three line up.
    /// </summary>
    private const float Inner = 276f;

    /// <summary>
    /// Key times are seconds into the clip: the badge shrinks from 2.4 times its size to 1 by 0.45
    /// s, and OutBack carries it slightly past 1 before it settles.
    /// </summary>
    private static readonly (float At, float Value, Ease Ease)[] StampScale = { (0f, 2.4f, Ease.Linear), (0.45f, 1f, Ease.OutBack) };
    private static readonly (float At, float Value, Ease Ease)[] StampAlpha = { (0f, 0f, Ease.Linear), (0.2f, 1f, Ease.OutQuad) };
    private static readonly (float At, float Value, Ease Ease)[] Flash =
        { (0.15f, 0f, Ease.Linear), (0.35f, 0.35f, Ease.OutQuad), (StampSeconds, 0f, Ease.InOutSine) };

    public static void Build(RectTransform body, GUIMissionPoint look)
    {
        var preview = UiFactory.Create("Track", body).gameObject.AddComponent<RawImage>();
        preview.raycastTarget = false;
        // The height follows from the width and the proportions of TrackPreviews, so the track is
        // not distorted.
        preview.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f),
            new Vector2(Inner, Inner * TrackPreviews.Height / TrackPreviews.Width));
        var backing = UiFactory.Panel(body, "Goal icon", UiFactory.Ink, 24f);
        backing.raycastTarget = false;
        backing.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(48f, 48f));
        var icon = UiFactory.Create("Icon", backing).gameObject.AddComponent<RawImage>();
        icon.raycastTarget = false;
        icon.rectTransform.Stretch(4f, 4f, 4f, 4f);

        var disc = UiFactory.Panel(body, "Number disc", UiFactory.Line, 42f);
        disc.raycastTarget = false;
        // Offsets run down from the card's top edge and the rows follow closely: the disc spans
        // 108 to 180, the name 182 to 226, the goal 226 to 286. Changing one height means moving
        // the rows below it.
        disc.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -108f), new Vector2(72f, 72f));
        var numberMission = Label(disc, "Number", "1", 40f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 72f));
        var levelName = Label(body, "Name", "", 30f, TextAnchor.MiddleCenter, UiFactory.TextPrimary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -182f), new Vector2(Inner, 44f));
        var taskText = Label(body, "Goal", "", 24f, TextAnchor.UpperCenter, UiFactory.TextSecondary,
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -226f), new Vector2(Inner, 60f));
        var newMission = Badge(body, "New", T("NEW"), UiFactory.Accent, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(16f, 16f));
        var complete = Badge(body, "Won", T("WON"), UiFactory.Positive, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-16f, 16f));
        var parentHard = Badge(body, "Hard", T("HARD"), UiFactory.Negative, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-12f, -12f), 96f);
        // The strip's edge cuts the cards at its ends: the mark keeps to the part of its card that is drawn.
        parentHard.AddComponent<BadgeInSight>().Setup(RectTransform.Of(parentHard), body);
        var completeMission = Stamp(body, RectTransform.Of(complete));
        // The three badges share one type, as do the three texts and the two raw images, so
        // swapping two of a kind would still compile and show the wrong part.
        look.Setup(newMission, numberMission, levelName, taskText, parentHard, complete, disc, icon, preview,
            completeMission);
    }

    // "show_complete" stamps the WON mark on with a flash over the card; otherwise the card rests as it is.
    private static Animator Stamp(RectTransform body, RectTransform badge)
    {
        var flash = UiFactory.Panel(body, "Win flash", UiFactory.Positive, UiFactory.PanelRadius);
        flash.raycastTarget = false;
        flash.rectTransform.Stretch();
        var flashGroup = flash.gameObject.AddComponent<CanvasGroup>();
        flashGroup.alpha = 0f;
        flashGroup.blocksRaycasts = false;
        // Reuses a CanvasGroup already on the badge, so that a single group governs its alpha.
        var badgeGroup = badge.gameObject.GetComponent<CanvasGroup>() ?? badge.gameObject.AddComponent<CanvasGroup>();
        badgeGroup.blocksRaycasts = false;
        var controller = new AnimatorController("Mission won");
        controller.AddParameter(GUIMissionPoint.SHOWCOMPLETE, AnimatorControllerParameterType.Trigger);
        // Rest writes the same values the stamp ends on, so returning to it causes no jump. It
        // keeps the badge's alpha at 1 and does not hide it on a mission not yet won.
        var rest = controller.AddState("Rest", Clip("Rest", 0f, _ =>
        {
            flashGroup.alpha = 0f;
            badgeGroup.alpha = 1f;
            Scale(badge, 1f);
        }));
        var stamp = controller.AddState("Won", Clip("Won", StampSeconds, t =>
        {
            Scale(badge, Keys(t, StampScale));
            badgeGroup.alpha = Keys(t, StampAlpha);
            flashGroup.alpha = Keys(t, Flash);
        }));
        controller.defaultState = rest;
        controller.AddAnyStateTransition(stamp).AddCondition(AnimatorConditionMode.If, 0f, GUIMissionPoint.SHOWCOMPLETE);
        // Leaves the stamp only when its clip has played out, with no condition needed.
        controller.AddTransition(stamp, rest).WithExitTime();
        return Play(body, controller);
    }

    /// <summary>
    /// The linear tween runs from 0 to the length over that same length, so pose receives elapsed
    /// seconds, matching the key tables. The minimum of 0.0001 gives the zero-length Rest clip a
    /// tween with a non-zero duration.
    /// </summary>
    private static AnimationClip Clip(string name, float length, Action<float> pose) =>
        new AnimationClip(name, length, false).AddTween(0f, MathF.Max(length, 0.0001f), pose, 0f, MathF.Max(length, 0.0001f), Ease.Linear);

}
