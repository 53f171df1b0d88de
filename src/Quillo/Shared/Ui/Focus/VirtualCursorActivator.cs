using Quillo.Engine;
using Quillo.Features.Driving;

namespace Quillo.Shared.Ui.Focus;

/// <summary>
/// Put on a screen that is driven by the gamepad's cursor: while the screen shows, the cursor is active and the menu
/// keys are on; when it hides, the keys go back to what they were.
/// </summary>
public sealed class VirtualCursorActivator : Behaviour
{
    private InputLayout _previous;
    private bool _on;

    protected override void OnEnable()
    {
        _previous = Controls.CurrentLayout;
        _on = true;
        VirtualCursor.Active = true;
        Controls.SetLayout(InputLayout.Ui);
    }

    protected override void OnDisable()
    {
        if (!_on) return;
        _on = false;
        VirtualCursor.Active = false;
        if (_previous != InputLayout.Ui) Controls.SetLayout(_previous);
    }
}
