namespace Quillo.Features.Settings;

/// <summary>The platform's privacy row; it leaves the window, and its button opens nothing.</summary>
public sealed class PrivacyGoogleSettingItem : LinkSettingItem
{
    public void OpenPrivacyPolicy() { }

    protected override void Open() => OpenPrivacyPolicy();
}
