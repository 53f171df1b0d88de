using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using Quillo.Features.Menu;

using static Quillo.Shared.Ui.Motion.MenuMotion;

namespace Quillo.Features.Menu;

/// <summary>
/// The chapter cards' animators. The unlock of a chapter just reached: its LOCKED badge swells and bursts away, a
/// light flashes over and round the card and NEW pops up in its place; the unlock counts when it has played. The done look: DONE stamped on
/// once, or, for a chapter finished before, a green light breathing round the card with the badge for as long as the
/// card shows.
/// </summary>
public static class ChapterCardMotion
{
    public const float UnlockSeconds = 1.4f;
    public const float EventUnlockSeconds = 1.2f;
    public const float StampSeconds = 0.7f;
    public const float BreathSeconds = 2.4f;

    /// <summary>The light round the card, at its brightest, as it breathes.</summary>
    public const float BreathLow = 0.25f;
    public const float BreathHigh = 0.9f;

    // Keys of the unlock: (time, value, the ease into that value).
    private static readonly (float At, float Value, Ease Ease)[] LockScale =
        { (0f, 1f, Ease.Linear), (0.2f, 1.18f, Ease.OutQuad), (0.5f, 0.3f, Ease.InBack) };
    private static readonly (float At, float Value, Ease Ease)[] LockAlpha = { (0.2f, 1f, Ease.Linear), (0.5f, 0f, Ease.InQuad) };
    private static readonly (float At, float Value, Ease Ease)[] Light =
        { (0.3f, 0f, Ease.Linear), (0.55f, 1f, Ease.OutQuad), (UnlockSeconds, 0f, Ease.InQuad) };
    private static readonly (float At, float Value, Ease Ease)[] WashAlpha =
        { (0.3f, 0f, Ease.Linear), (0.45f, 0.28f, Ease.OutQuad), (1f, 0f, Ease.InOutSine) };
    private static readonly (float At, float Value, Ease Ease)[] NewScale = { (0.45f, 0f, Ease.Linear), (0.85f, 1f, Ease.OutBack) };
    private static readonly (float At, float Value, Ease Ease)[] NewAlpha = { (0.45f, 0f, Ease.Linear), (0.65f, 1f, Ease.OutQuad) };

    // Keys of an event's unlock: the cover lifts in a flash.
    private static readonly (float At, float Value, Ease Ease)[] CoverAlpha = { (0.2f, 1f, Ease.Linear), (0.7f, 0f, Ease.InQuad) };
    private static readonly (float At, float Value, Ease Ease)[] CoverWash =
        { (0.15f, 0f, Ease.Linear), (0.35f, 0.3f, Ease.OutQuad), (0.95f, 0f, Ease.InOutSine) };
    private static readonly (float At, float Value, Ease Ease)[] CoverLight =
        { (0.2f, 0f, Ease.Linear), (0.45f, 1f, Ease.OutQuad), (EventUnlockSeconds, 0f, Ease.InQuad) };

    // Keys of the stamp.
    private static readonly (float At, float Value, Ease Ease)[] StampScale = { (0f, 2.2f, Ease.Linear), (0.45f, 1f, Ease.OutBack) };
    private static readonly (float At, float Value, Ease Ease)[] StampAlpha = { (0f, 0f, Ease.Linear), (0.2f, 1f, Ease.OutQuad) };
    private static readonly (float At, float Value, Ease Ease)[] StampLight =
        { (0.2f, 0f, Ease.Linear), (0.45f, 1f, Ease.OutQuad), (StampSeconds, BreathLow, Ease.InOutSine) };

    /// <summary>
    /// The unlock on <paramref name="layer"/> (shown while the unlock is due), moving the card's LOCKED badge
    /// <paramref name="closed"/>, a flash <paramref name="wash"/> over the card, the light <paramref name="light"/> round it
    /// and the NEW badge <paramref name="fresh"/> where the LOCKED one was.
    /// </summary>
    public static Animator Unlock(RectTransform layer, RectTransform closed, RectTransform wash, RectTransform light, RectTransform fresh)
    {
        var closedGroup = Group(closed);
        var washGroup = Group(wash);
        var lightGroup = Group(light);
        var freshGroup = Group(fresh);
        void At(float t)
        {
            Scale(closed, Keys(t, LockScale));
            closedGroup.alpha = Keys(t, LockAlpha);
            washGroup.alpha = Keys(t, WashAlpha);
            lightGroup.alpha = Keys(t, Light);
            Scale(fresh, Keys(t, NewScale));
            freshGroup.alpha = Keys(t, NewAlpha);
        }
        var controller = new AnimatorController("Chapter unlock");
        var unlock = controller.AddState("Unlock", Timeline("Unlock", UnlockSeconds, false, At));
        // Its end is the unlock: the card stores it and shows the chapter open.
        unlock.AddStateMachineBehaviour(new AnimatorExit());
        // Played, with the LOCKED badge put back as it was, for a card that shuts again (another stored game).
        var played = controller.AddState("Unlocked", Timeline("Unlocked", 0f, false, _ =>
        {
            Scale(closed, 1f);
            closedGroup.alpha = 1f;
        }));
        controller.AddTransition(unlock, played).WithExitTime();
        return Play(layer, controller);
    }

    /// <summary>
    /// An event's unlock, on <paramref name="host"/> (an animator the event's card switches on while the unlock is
    /// due): the card's cover <paramref name="cover"/> lifts in a flash <paramref name="wash"/> with the light
    /// <paramref name="light"/> round the card.
    /// </summary>
    public static Animator UnlockCover(RectTransform host, RectTransform cover, RectTransform wash, RectTransform light)
    {
        var coverGroup = Group(cover);
        var washGroup = Group(wash);
        var lightGroup = Group(light);
        washGroup.alpha = 0f;
        lightGroup.alpha = 0f;
        var controller = new AnimatorController("Event unlock");
        var unlock = controller.AddState("Unlock", Timeline("Unlock", EventUnlockSeconds, false, t =>
        {
            coverGroup.alpha = Keys(t, CoverAlpha);
            washGroup.alpha = Keys(t, CoverWash);
            lightGroup.alpha = Keys(t, CoverLight);
        }));
        unlock.AddStateMachineBehaviour(new AnimatorExit());
        var played = controller.AddState("Unlocked", Timeline("Unlocked", 0f, false, _ =>
        {
            coverGroup.alpha = 1f;
            washGroup.alpha = 0f;
            lightGroup.alpha = 0f;
        }));
        controller.AddTransition(unlock, played).WithExitTime();
        var animator = Play(host, controller);
        // The card switches it on when its event opens.
        animator.enabled = false;
        return animator;
    }

    /// <summary>
    /// The done look on <paramref name="layer"/> (shown while the chapter is done): "show_chapter_complete" stamps the
    /// DONE badge <paramref name="badge"/> on with a flash of the light <paramref name="light"/>, then it breathes;
    /// "loop" goes straight to breathing.
    /// </summary>
    public static Animator Complete(RectTransform layer, RectTransform light, RectTransform badge)
    {
        var lightGroup = Group(light);
        var badgeGroup = Group(badge);
        var controller = new AnimatorController("Chapter done");
        controller.AddParameter(GUIChapterItem.SHOWCOMPLETECHAPTER, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(GUIChapterItem.SHOWLOOPCOMPLETESTATE, AnimatorControllerParameterType.Trigger);
        var still = controller.AddState("Done", Timeline("Done", 0f, false, _ =>
        {
            lightGroup.alpha = 0f;
            badgeGroup.alpha = 1f;
            Scale(badge, 1f);
        }));
        var stamp = controller.AddState("Finish", Timeline("Finish", StampSeconds, false, t =>
        {
            Scale(badge, Keys(t, StampScale));
            badgeGroup.alpha = Keys(t, StampAlpha);
            lightGroup.alpha = Keys(t, StampLight);
        }));
        var breath = controller.AddState("Loop", Timeline("Loop", BreathSeconds, true, t =>
        {
            // From low to high and back once a run, smoothly, so the runs join up.
            var k = 0.5f - 0.5f * MathF.Cos(t / BreathSeconds * MathF.Tau);
            lightGroup.alpha = BreathLow + (BreathHigh - BreathLow) * k;
            badgeGroup.alpha = 1f;
            Scale(badge, 1f + 0.07f * k);
        }));
        controller.defaultState = still;
        controller.AddAnyStateTransition(stamp).AddCondition(AnimatorConditionMode.If, 0f, GUIChapterItem.SHOWCOMPLETECHAPTER);
        // Each refresh of a done card asks for the loop again; it starts over as the card shows. A stamp under way
        // plays to its end first (the card is refreshed again as its list opens).
        controller.AddTransition(still, breath).AddCondition(AnimatorConditionMode.If, 0f, GUIChapterItem.SHOWLOOPCOMPLETESTATE);
        controller.AddTransition(breath, breath).AddCondition(AnimatorConditionMode.If, 0f, GUIChapterItem.SHOWLOOPCOMPLETESTATE);
        controller.AddTransition(stamp, breath).WithExitTime();
        return Play(layer, controller);
    }

    // One clip whose track hands the clip's time to the given pose.
    private static AnimationClip Timeline(string name, float length, bool loop, Action<float> pose) =>
        new AnimationClip(name, length, loop).AddTween(0f, MathF.Max(length, 0.0001f), pose, 0f, MathF.Max(length, 0.0001f), Ease.Linear);
}
