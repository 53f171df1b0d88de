namespace Quillo.Features.Settings;

/// <summary>The privacy-policy row; it leaves the window.</summary>
public sealed class PrivacyPolicySettingItem : LinkSettingItem
{
    public void OpenPrivacyPolicy() => OpenPage("privacy policy");

    protected override void Open() => OpenPrivacyPolicy();
}
