/*
 * Ties the slider and reset button of CursorSensitivityItem to the cursor's scrolling speed, both
 * the saved value and the live one.
 */
using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>How fast the gamepad's right stick scrolls lists.</summary>
public sealed class CursorScrollingSensitivityItem : CursorSensitivityItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    protected override float Stored
    {
        get => Game.Progress.ProgressData.Cursor.ScrollingSensitivity;
        set => Game.Progress.ProgressData.Cursor.ScrollingSensitivity = value;
    }

    /// <summary>
    /// Takes effect at once; the base class writes the same value to Stored straight afterwards.
    /// </summary>
    protected override void Apply(float sensitivity) => VirtualCursor.ScrollingSensitivity = sensitivity;
}
