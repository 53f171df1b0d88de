/*
 * Reduces the layout sizes reported by an object's components to one value per axis and kind of
 * size. The scan skips disabled behaviours and negative values, then lets the highest
 * layoutPriority win, with the larger value settling a tie. Get does this for one size and
 * GetSizes for three at once through Take, so the two must change together. IgnoresLayout is the
 * separate test LayoutGroup uses when it collects children.
 */
namespace Quillo.Engine.UI;

/// <summary>The sizes an object asks of its layout, read from its <see cref="ILayoutElement"/> components; axis 0 is x, 1 is y.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, 0, 0f);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(Get(rect, axis, 0, 0f), Get(rect, axis, 1, 0f));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, 2, 0f);

    /// <summary>
    /// A size that no component reports keeps the fallback. Given a layout group (priority 0) with
    /// minWidth 120 and a LayoutElement at priority 1, a minWidth of 80 on the element yields 80
    /// although it is smaller; left at -1 it is skipped and 120 stands.
    /// </summary>
    private static float Get(RectTransform rect, int axis, int which, float fallback)
    {
        var components = rect.gameObject.components;
        var best = fallback;
        var bestPriority = int.MinValue;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e) continue;
            if (components[i] is Behaviour { isActiveAndEnabled: false }) continue;
            var v = (axis, which) switch
            {
                (0, 0) => e.minWidth,
                (0, 1) => e.preferredWidth,
                (0, _) => e.flexibleWidth,
                (_, 0) => e.minHeight,
                (_, 1) => e.preferredHeight,
                _ => e.flexibleHeight,
            };
            if (v < 0f) continue;
            var p = e.layoutPriority;
            if (p > bestPriority)
            {
                best = v;
                bestPriority = p;
            }
            else if (p == bestPriority && v > best) best = v;
        }
        return best;
    }

    /// <summary>Min, preferred (never below min) and flexible size on one axis, in one look at the components.</summary>
    internal static void GetSizes(RectTransform rect, int axis, out float min, out float preferred, out float flexible)
    {
        var components = rect.gameObject.components;
        min = 0f;
        preferred = 0f;
        flexible = 0f;
        // Each size tracks its own winning priority, so a component can override the minimum and
        // leave the preferred size to a lower-priority one.
        int pMin = int.MinValue, pPreferred = int.MinValue, pFlexible = int.MinValue;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e) continue;
            if (components[i] is Behaviour { isActiveAndEnabled: false }) continue;
            var p = e.layoutPriority;
            Take(axis == 0 ? e.minWidth : e.minHeight, p, ref min, ref pMin);
            Take(axis == 0 ? e.preferredWidth : e.preferredHeight, p, ref preferred, ref pPreferred);
            Take(axis == 0 ? e.flexibleWidth : e.flexibleHeight, p, ref flexible, ref pFlexible);
        }
        preferred = MathF.Max(min, preferred);
    }

    private static void Take(float v, int priority, ref float best, ref int bestPriority)
    {
        if (v < 0f) return;
        if (priority > bestPriority)
        {
            best = v;
            bestPriority = priority;
        }
        else if (priority == bestPriority && v > best) best = v;
    }

    /// <summary>
    /// An absent or disabled LayoutElement fails the pattern, so the child stays in the layout.
    /// </summary>
    internal static bool IgnoresLayout(RectTransform rect)
    {
        var e = rect.gameObject.GetComponent<LayoutElement>();
        return e is { isActiveAndEnabled: true, ignoreLayout: true };
    }
}
