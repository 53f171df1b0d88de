namespace Quillo.Engine.UI;

/// <summary>Sizes its own rectangle to what its contents ask for (a text's lines, a layout group's children), per axis.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit { get; set; }
    public FitMode verticalFit { get; set; }

    protected override void OnEnable() => RectTransform.Of(gameObject).SetDirty();

    protected override void OnDisable() => GetComponent<RectTransform>()?.SetDirty();

    internal void SetLayout(int axis)
    {
        var fit = axis == 0 ? horizontalFit : verticalFit;
        if (fit == FitMode.Unconstrained) return;
        var rt = RectTransform.Of(gameObject);
        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetLayoutSize(axis, size);
    }
}
