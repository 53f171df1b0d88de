using Quillo.Engine.Mathematics;

namespace Quillo.Engine.UI;

/// <summary>
/// Anything drawn on a canvas. Its colour is multiplied by the tint of the control that drives it (a button's
/// pressed darkening) and by the opacity of the canvas groups above. With <see cref="raycastTarget"/> on it can
/// be hit by the pointer, which stops the pointer reaching whatever lies under it.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.white;
    private RectTransform? _rect;

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The colour a control blends in for its state (normal, highlighted, pressed, disabled).</summary>
    public Color tintColor { get; set; } = Color.white;

    public RectTransform rectTransform => _rect ??= RectTransform.Of(gameObject);

    /// <summary>The colour to draw with: colour × tint × the context's opacity.</summary>
    protected Color DrawColor(UiDrawContext context) =>
        context.Apply(new Color(_color.r * tintColor.r, _color.g * tintColor.g, _color.b * tintColor.b, _color.a * tintColor.a));

    /// <summary>Draws the graphic through the context's backend.</summary>
    protected internal abstract void Draw(UiDrawContext context);

    /// <summary>Marks the layout dirty: the graphic's preferred size may have changed.</summary>
    public void SetLayoutDirty() => _rect?.SetDirty();

    protected override void OnEnable() => rectTransform.SetDirty();

    protected override void OnDisable() => _rect?.SetDirty();
}
