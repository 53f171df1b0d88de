using Quillo.Engine;
using Quillo.Engine.UI;

namespace Vantrel.DebugModule;

/// <summary>Pointer presses on its element: a press, then a release of the same press, each running its action.</summary>
public sealed class InputHandler : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool pointerDown;
    private Action? _pointerDownAction;
    private Action? _pointerUpAction;

    public void SetPointerDownAction(Action? action) => _pointerDownAction = action;

    public void SetPointerUpAction(Action? action) => _pointerUpAction = action;

    public void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = true;
        _pointerDownAction?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!pointerDown) return;
        pointerDown = false;
        _pointerUpAction?.Invoke();
    }
}
