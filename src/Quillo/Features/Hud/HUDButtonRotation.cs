/*
 * Writes a side-steering value to the shared input context: Update sends the button's direction,
 * -1 or 1, every frame while _isPressed holds, and Release sends 0 once. Pointer up and focus
 * changes both end in Release.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>A steering button: while held it steers fully to its side; released, it straightens the wheel.</summary>
public class HUDButtonRotation : Interactable, IPointerDownHandler, IPointerUpHandler, IAnyHUDTutorialRotatorBlockListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Steering direction of a button; there is no zero.</summary>
    public enum Direction
    {
        Left = -1,
        Right = 1,
    }

    public Direction _direction = Direction.Left;
    public bool _isPressed;

    private bool _interactableClick;

    public override bool InteractableClick
    {
        get => _interactableClick;
        set => _interactableClick = value;
    }

    protected override void Awake()
    {
        Game.Contexts.ui.CreateEntity().AddAnyHUDTutorialRotatorBlockListener(this);
        InteractableClick = true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // InteractableClick gates new presses only; a release is handled whatever its value.
        if (InteractableClick) _isPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Release();

    protected override void Update()
    {
        if (_isPressed) Game.Contexts.input.ReplaceMoveSideInput((float)_direction);
    }

    /// <summary>
    /// Runs on losing and on regaining focus, so a hold whose pointer-up never arrives cannot keep
    /// steering.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus) => Release();

    public virtual void OnAnyHUDTutorialRotatorBlock(UiEntity entity, Direction direction)
    {
        // A block for the other side is ignored, so it leaves this side's steering alone.
        if (direction == _direction) Game.Contexts.input.ReplaceMoveSideInput(0f);
    }

    private void Release()
    {
        _isPressed = false;
        Game.Contexts.input.ReplaceMoveSideInput(0f);
    }
}
