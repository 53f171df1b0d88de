namespace Quillo.Features.Settings;

/// <summary>The consent-form row; it leaves the window, and opens nothing.</summary>
public sealed class ConsentFormSettingItem : LinkSettingItem
{
    public Quillo.Engine.Transform? _spawnParent;

    public void OpenGdpr() { }

    public void OpenPrivacyPolicy() { }

    protected override void Open() { }
}
