namespace Quillo.Engine.UI;

/// <summary>
/// Overrides the sizes an object reports to layout groups (values below 0 leave them to the other components),
/// or takes the object out of its parent's layout altogether with <see cref="ignoreLayout"/>.
/// </summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    public bool ignoreLayout { get; set; }
    public float minWidth { get; set; } = -1f;
    public float preferredWidth { get; set; } = -1f;
    public float flexibleWidth { get; set; } = -1f;
    public float minHeight { get; set; } = -1f;
    public float preferredHeight { get; set; } = -1f;
    public float flexibleHeight { get; set; } = -1f;
    public int layoutPriority { get; set; } = 1;

    protected override void OnEnable() => GetComponent<RectTransform>()?.SetDirty();
    protected override void OnDisable() => GetComponent<RectTransform>()?.SetDirty();
}
