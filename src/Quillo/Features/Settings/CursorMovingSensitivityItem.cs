using Quillo.Shared.Ui.Focus;

namespace Quillo.Features.Settings;

/// <summary>How fast the gamepad cursor moves.</summary>
public sealed class CursorMovingSensitivityItem : CursorSensitivityItem
{
    protected override float Stored
    {
        get => ProgressCokies.ProgressData.Cursor.MovingSensitivity;
        set => ProgressCokies.ProgressData.Cursor.MovingSensitivity = value;
    }

    protected override void Apply(float sensitivity) => VirtualCursor.MovingSensitivity = sensitivity;
}
