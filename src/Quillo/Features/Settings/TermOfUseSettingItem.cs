namespace Quillo.Features.Settings;

/// <summary>The terms-of-service row; it leaves the window.</summary>
public sealed class TermOfUseSettingItem : LinkSettingItem
{
    public void OpenTermOfUse() => OpenPage("terms of service");

    protected override void Open() => OpenTermOfUse();
}
