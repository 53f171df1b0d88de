/*
 * Each shortcut hands Tweens.To a getter and a setter that capture the object, which registers the
 * tween at once, then sets that object as target. The getter is read when the tween begins, not
 * when the shortcut is called, so the start value is whatever the property holds after the delay.
 * Shortcuts for a single component rebuild the whole vector or colour from its current state on
 * each step.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tweening;

/// <summary>Tweens of the usual properties, each with its object as target (so <see cref="Tweens.Kill"/> finds them).</summary>
public static class TweenShortcuts
{
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>
    /// Y is read again at each step, so a TweenAnchorPosY or other code can move Y meanwhile
    /// without being overwritten.
    /// </summary>
    public static Tweener<float> TweenAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition = new Vector2(v, rect.anchoredPosition.Y), endValue, duration)
            .SetTarget(rect);

    public static Tweener<float> TweenAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.anchoredPosition.Y, v => rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, v), endValue, duration)
            .SetTarget(rect);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.sizeDelta, v => rect.sizeDelta = v, endValue, duration).SetTarget(rect);

    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.localScale, v => transform.localScale = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Passes on to the vector overload with the same value on all three axes; that overload sets
    /// the target.
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue, endValue, endValue), duration);

    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.position, v => transform.position = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Blends with Slerp along the shorter arc, so a full turn ends where it began and shows no
    /// motion; TweenLocalRotation covers such turns.
    /// </summary>
    public static Tweener<Quaternion> TweenRotation(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.To(() => transform.rotation, v => transform.rotation = v, endValue, duration).SetTarget(transform);

    /// <summary>Turns through local Euler angles (degrees, z then x then y), so more than half a turn is possible.</summary>
    public static Tweener<Vector3> TweenLocalRotation(this Transform transform, Vector3 endEuler, float duration) =>
        Tweens.To(() => transform.localEulerAngles, v => transform.localRotation = QuaternionExt.Euler(v), endEuler, duration)
            .SetTarget(transform);

    /// <summary>
    /// The group's alpha setter clamps to 0..1, so an ease that overshoots is cut off at those
    /// limits.
    /// </summary>
    public static Tweener<float> TweenAlpha(this CanvasGroup group, float endValue, float duration) =>
        Tweens.To(() => group.alpha, v => group.alpha = v, endValue, duration).SetTarget(group);

    /// <summary>
    /// Blends alpha along with the other channels, so a TweenAlpha on the same graphic writes the
    /// same channel, and the one advanced later in a turn wins.
    /// </summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(() => graphic.color, v => graphic.color = v, endValue, duration).SetTarget(graphic);

    /// <summary>
    /// Replaces alpha in the colour of the moment, so changes made elsewhere to the other channels
    /// survive.
    /// </summary>
    public static Tweener<float> TweenAlpha(this Graphic graphic, float endValue, float duration) =>
        Tweens.To(() => graphic.color.a, v => graphic.color = graphic.color.WithAlpha(v), endValue, duration).SetTarget(graphic);

    public static Tweener<float> TweenFill(this Image image, float endValue, float duration) =>
        Tweens.To(() => image.fillAmount, v => image.fillAmount = v, endValue, duration).SetTarget(image);

    /// <summary>
    /// Rolls a number up (or down) in a text, from <paramref name="from"/> to <paramref name="to"/>; the text is
    /// rewritten only when the shown whole number changes. <paramref name="format"/> is a composite format with
    /// the number as {0} ("{0} coins"), invariant culture.
    /// </summary>
    public static Tweener<float> TweenCounter(this Text text, int from, int to, float duration, string format = "{0}")
    {
        // Starts at a number the count is not expected to show, so the first step writes the text
        // even when from equals to.
        var shown = int.MinValue;
        // The getter returns the fixed from, so Rerun counts from there again and not from the
        // number on show.
        return Tweens.To(() => from, v =>
        {
            // Steps at 3.1 and 3.4 both round to 3, so the second returns before formatting a
            // string. Exact halves go to the even number: 2.5 shows 2, 3.5 shows 4.
            var n = (int)MathF.Round(v);
            if (n == shown) return;
            shown = n;
            text.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n);
        }, to, duration).SetTarget(text);
    }
}
