using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Shared.Ui.Widgets;

/// <summary>
/// A block laid out at a fixed width (the width of a 16:9 window) that is drawn smaller where its parent is
/// narrower (a 4:3 or 5:4 window), so it stays whole instead of running past the window's right edge. It never
/// grows beyond its own size.
/// </summary>
public sealed class FitToWidth : Behaviour
{
    /// <summary>The scale that fits <paramref name="width"/> units into <paramref name="room"/>.</summary>
    public static float ScaleFor(float width, float room) => width <= 0f || room <= 0f ? 1f : MathF.Min(1f, room / width);

    /// <summary>The room kept free on each side of the block, in its parent's units.</summary>
    public float margin;

    /// <summary>Takes the room its builder keeps free on each side.</summary>
    public void Setup(float margin) => this.margin = margin;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var rect = RectTransform.Of(gameObject);
        if (rect.parentRect is not { } parent)
            return;
        var scale = ScaleFor(rect.sizeDelta.X, parent.rect.width - 2f * margin);
        if (transform.localScale.X != scale)
            transform.localScale = new Vector3(scale, scale, 1f);
    }
}
