/*
 * Turns pointer, selection and permission flags into a single state and paints it as a tint. Each
 * handler records its flag and calls Apply, which asks currentSelectionState for the winner and
 * writes the matching colour to the target graphic. Nothing stores the state itself, so it cannot
 * disagree with the flags. Subclasses that override a handler need to call the base method to keep
 * the flags and the tint right.
 */
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.UI;

/// <summary>
/// A control the pointer and the gamepad can use. Its state (normal, highlighted, pressed, selected, disabled)
/// tints its <see cref="targetGraphic"/> at once. It reacts only while <see cref="interactable"/> and every canvas
/// group above allow it.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private bool _groupAllows = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _selected;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // A control that can no longer be used gives up the selection, but only if it holds
            // it, so another control's selection is untouched.
            if (!value && EventSystem.current?.currentSelectedGameObject == _object) EventSystem.current?.SetSelectedGameObject(null);
            Apply();
        }
    }

    public Graphic? targetGraphic { get; set; }

    /// <summary>Whether states tint the target graphic.</summary>
    public bool colorTint { get; set; } = true;

    /// <summary>
    /// Setting a new block does not repaint; it shows when Apply next runs.
    /// </summary>
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public NavigationMode navigation { get; set; } = NavigationMode.Automatic;

    public bool IsInteractable() => _interactable && _groupAllows && CanvasGroup.AllowsInteraction(this);

    public SelectionState currentSelectionState
    {
        get
        {
            // The order decides which state wins: a selected control under the pointer shows as
            // selected, not highlighted. A press shows only while the pointer is inside, and
            // returns if the pointer comes back before release.
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown && _pointerInside) return SelectionState.Pressed;
            if (_selected) return SelectionState.Selected;
            if (_pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    public bool isPointerInside => _pointerInside;

    /// <summary>Makes this the selected control of the event system.</summary>
    public void Select() => EventSystem.current?.SetSelectedGameObject(gameObject);

    internal void SetGroupAllows(bool allows)
    {
        if (_groupAllows == allows) return;
        _groupAllows = allows;
        Apply();
    }

    /// <summary>
    /// A graphic assigned earlier is kept; if none is found either, Apply does nothing.
    /// </summary>
    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => Apply();

    protected override void OnDisable()
    {
        // Dropped so that the control does not come back pressed or highlighted when enabled
        // again. The selected flag is kept.
        _pointerDown = false;
        _pointerInside = false;
        // White is the neutral tint, so the graphic shows its own colour.
        if (targetGraphic != null && colorTint) targetGraphic.tintColor = Color.white;
    }

    protected void Apply()
    {
        if (targetGraphic == null || !colorTint) return;
        var c = colors;
        targetGraphic.tintColor = currentSelectionState switch
        {
            SelectionState.Disabled => c.disabledColor,
            SelectionState.Pressed => c.pressedColor,
            SelectionState.Selected => c.selectedColor,
            SelectionState.Highlighted => c.highlightedColor,
            _ => c.normalColor,
        };
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pointerDown = true;
        Apply();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        Apply();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        // Recorded even while the control is not interactable, so allowing it again under a
        // resting pointer highlights it at once.
        _pointerInside = true;
        Apply();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Apply();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        _selected = true;
        Apply();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        _selected = false;
        Apply();
    }
}
