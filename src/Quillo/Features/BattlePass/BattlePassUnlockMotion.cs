using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using Quillo.Features.Menu;
using Quillo.Features.Shop;

using Quillo.Shared.Ui.Motion;
using static Quillo.Shared.Ui.Motion.MenuMotion;

namespace Quillo.Features.BattlePass;

/// <summary>
/// The premium pass opening on the strip. Over each premium reward: a golden wash, a ring swelling out past the
/// frame and a star popping in the middle, gone by itself once played (the state's end hides the layer). Over the
/// PREMIUM track name: one golden glow that rises and fades.
/// </summary>
public static class BattlePassUnlockMotion
{
    public const float CellSeconds = 1.1f;
    public const float TrackSeconds = 1.4f;

    /// <summary>The state that plays the unlock; the layer is hidden when it is left.</summary>
    public const string UnlockState = "Unlock";

    private static readonly (float At, float Value, Ease Ease)[] WashAlpha =
        { (0f, 0f, Ease.Linear), (0.12f, 0.4f, Ease.OutQuad), (0.8f, 0f, Ease.InOutSine) };
    private static readonly (float At, float Value, Ease Ease)[] RingScale = { (0f, 0.85f, Ease.Linear), (0.7f, 1.22f, Ease.OutQuad) };
    private static readonly (float At, float Value, Ease Ease)[] RingAlpha =
        { (0f, 0f, Ease.Linear), (0.1f, 1f, Ease.OutQuad), (0.75f, 0f, Ease.InQuad) };
    private static readonly (float At, float Value, Ease Ease)[] StarScale =
        { (0.05f, 0f, Ease.Linear), (0.4f, 1.25f, Ease.OutBack), (CellSeconds, 0.6f, Ease.InQuad) };
    private static readonly (float At, float Value, Ease Ease)[] StarAlpha =
        { (0.05f, 0f, Ease.Linear), (0.2f, 1f, Ease.OutQuad), (0.45f, 1f, Ease.Linear), (0.9f, 0f, Ease.InQuad) };
    private static readonly (float At, float Value, Ease Ease)[] TrackAlpha =
        { (0f, 0f, Ease.Linear), (0.3f, 1f, Ease.OutQuad), (TrackSeconds, 0f, Ease.InOutSine) };

    /// <summary>
    /// The unlock layer of a reward view, filling <paramref name="parent"/>, hidden until the view's unlock shows it.
    /// It catches no presses.
    /// </summary>
    public static RectTransform CellLayer(RectTransform parent)
    {
        var layer = UiFactory.Create("Unlock", parent);
        layer.Stretch();
        Group(layer);
        var wash = UiFactory.Panel(layer, "Wash", UiFactory.Accent, 16f);
        wash.raycastTarget = false;
        wash.rectTransform.Stretch();
        var ring = UiFactory.Panel(layer, "Ring", UiFactory.Accent, 20f);
        ring.raycastTarget = false;
        ring.outlineWidth = 4f;
        ring.rectTransform.Stretch(-4f, -4f, -4f, -4f);
        var star = UiFactory.Create("Star", layer).gameObject.AddComponent<RawImage>();
        star.texture = ShopArt.Glyph(IconGlyph.Star);
        star.raycastTarget = false;
        star.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 16f), new Vector2(60f, 60f));

        var washGroup = Group(wash.rectTransform);
        var ringGroup = Group(ring.rectTransform);
        var starGroup = Group(star.rectTransform);
        Animate(layer, "Premium unlock", CellSeconds, t =>
        {
            washGroup.alpha = Keys(t, WashAlpha);
            ringGroup.alpha = Keys(t, RingAlpha);
            Scale(ring.rectTransform, Keys(t, RingScale));
            starGroup.alpha = Keys(t, StarAlpha);
            Scale(star.rectTransform, Keys(t, StarScale));
        });
        layer.gameObject.SetActive(false);
        return layer;
    }

    /// <summary>The glow over the PREMIUM track name, filling <paramref name="parent"/>; hidden until the pass is bought.</summary>
    public static RectTransform TrackGlow(RectTransform parent)
    {
        var glow = UiFactory.Panel(parent, "Premium unlocked", new Color(UiFactory.Accent.r, UiFactory.Accent.g, UiFactory.Accent.b, 0.35f), 12f);
        glow.raycastTarget = false;
        glow.outlineWidth = 3f;
        var rect = glow.rectTransform;
        rect.Stretch();
        var group = Group(rect);
        Animate(rect, "Premium unlocked", TrackSeconds, t => group.alpha = Keys(t, TrackAlpha));
        glow.gameObject.SetActive(false);
        return rect;
    }

    /// <summary>
    /// Plays the layer's unlock from its start, shown until it ends; a layer with no animator of its own stays shown.
    /// </summary>
    public static void Play(SceneObject layer)
    {
        layer.SetActive(true);
        if (layer.GetComponent<Animator>() is not { } animator)
            return;
        if (AnimatorExit.In(animator) is { } exit)
            exit.OnExit = () => layer.SetActive(false);
        // From the start each time: a layer shown again would go on from where it stopped.
        animator.Rebind();
    }

    // The played state and a resting one after it; leaving the first ends the unlock.
    private static void Animate(RectTransform layer, string name, float length, Action<float> pose)
    {
        var controller = new AnimatorController(name);
        var clip = new AnimationClip(UnlockState, length).AddTween(0f, length, pose, 0f, length, Ease.Linear);
        var unlock = controller.AddState(UnlockState, clip);
        unlock.AddStateMachineBehaviour(new AnimatorExit());
        var played = controller.AddState("Played", new AnimationClip("Played", 0f).AddTween(0f, 0.0001f, pose, length, length, Ease.Linear));
        controller.AddTransition(unlock, played).WithExitTime();
        controller.defaultState = unlock;
        MenuMotion.Play(layer, controller);
    }
}
