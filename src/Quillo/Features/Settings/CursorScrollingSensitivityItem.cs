using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>How fast the gamepad's right stick scrolls lists.</summary>
public sealed class CursorScrollingSensitivityItem : CursorSensitivityItem
{
    protected override float Stored
    {
        get => ProgressCokies.ProgressData.Cursor.ScrollingSensitivity;
        set => ProgressCokies.ProgressData.Cursor.ScrollingSensitivity = value;
    }

    protected override void Apply(float sensitivity) => VirtualCursor.ScrollingSensitivity = sensitivity;
}
