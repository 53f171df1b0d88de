namespace Quillo.Engine.UI;

/// <summary>
/// Opacity and input switches for an object and everything below it: alphas multiply down the tree, and a
/// group that is not <see cref="interactable"/> or does not <see cref="blocksRaycasts"/> turns that off for all
/// below, unless a group below has <see cref="ignoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>Whether controls below react to the pointer and to navigation.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by the pointer (and so catch it before what lies beneath).</summary>
    public bool blocksRaycasts { get; set; } = true;

    public bool ignoreParentGroups { get; set; }

    /// <summary>The alpha after every group above it (this group's own included).</summary>
    public static float EffectiveAlpha(Component c)
    {
        var a = 1f;
        for (var t = c.transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.isActiveAndEnabled) continue;
            a *= g._alpha;
            if (g.ignoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Whether every group above <paramref name="c"/> lets it be interacted with.</summary>
    public static bool AllowsInteraction(Component c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.isActiveAndEnabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }
}
