namespace Quillo.Shared.Ui.Focus;

/// <summary>The "OpenShop" action (the back-quote key, the gamepad's north button) presses the button under this object.</summary>
public sealed class HotKey_Y : HotKey
{
    protected override string ActionName => "OpenShop";
}
