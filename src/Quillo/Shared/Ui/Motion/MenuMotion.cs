using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Motion;

/// <summary>What the menus' hand-made animations share: keyed values over a clip's time, and the layers they move.</summary>
public static class MenuMotion
{
    /// <summary>The value at <paramref name="t"/> between keys (time, value, the ease into it), held before the first and after the last.</summary>
    public static float Keys(float t, (float At, float Value, Ease Ease)[] keys)
    {
        if (t <= keys[0].At)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (t > to.At)
                continue;
            var k = to.At > from.At ? (t - from.At) / (to.At - from.At) : 1f;
            return from.Value + (to.Value - from.Value) * Easing.Evaluate(to.Ease, k);
        }
        return keys[^1].Value;
    }

    /// <summary>An animator on <paramref name="layer"/> playing <paramref name="controller"/> in real time.</summary>
    public static Animator Play(RectTransform layer, AnimatorController controller)
    {
        var animator = layer.gameObject.AddComponent<Animator>();
        // Menus run in real time whatever the game's time does.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>The fading group of a layer that only shows: it takes no presses.</summary>
    public static CanvasGroup Group(RectTransform rect)
    {
        var group = rect.gameObject.GetComponent<CanvasGroup>() ?? rect.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.interactable = false;
        return group;
    }

    public static void Scale(RectTransform rect, float scale) => rect.transform.localScale = new Vector3(scale, scale, 1f);
}
