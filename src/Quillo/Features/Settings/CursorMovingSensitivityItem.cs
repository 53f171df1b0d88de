/*
 * Ties the slider and reset button of CursorSensitivityItem to the cursor's moving speed, both the
 * saved value and the live one.
 */
using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>How fast the gamepad cursor moves.</summary>
public sealed class CursorMovingSensitivityItem : CursorSensitivityItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    protected override float Stored
    {
        get => Game.Progress.ProgressData.Cursor.MovingSensitivity;
        set => Game.Progress.ProgressData.Cursor.MovingSensitivity = value;
    }

    /// <summary>
    /// Called on a change or reset, before Stored is written; Initialize does not call it.
    /// </summary>
    protected override void Apply(float sensitivity) => VirtualCursor.MovingSensitivity = sensitivity;
}
