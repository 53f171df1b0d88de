/*
 * Turns a press into a reverse flag on the input context: pointer down latches _touch, Update
 * raises the flag from it, and pointer up clears both.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>The reverse button: the car backs up while it is held.</summary>
public sealed class HUDAccelerationButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    public bool _touch;

    public void OnPointerDown(PointerEventData eventData) => _touch = true;

    protected override void Update()
    {
        // Raised again each frame while held; only OnPointerUp lowers it here.
        if (_touch) Game.Contexts.input.isReversInput = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _touch = false;
        Game.Contexts.input.isReversInput = false;
    }
}
