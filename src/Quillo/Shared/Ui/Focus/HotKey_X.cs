namespace Quillo.Shared.Ui.Focus;

/// <summary>The "Accept" action (Enter, the gamepad's west button) presses the button under this object.</summary>
public sealed class HotKey_X : HotKey
{
    protected override string ActionName => "Accept";
}
