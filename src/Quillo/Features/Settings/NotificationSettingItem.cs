using Quillo.Engine;
using Quillo.Shared.Platform.Notifications;
using Quillo.Shared.Platform.Store;

namespace Quillo.Features.Settings;

/// <summary>Reminders on or off: the daily box, the evening race and the weekly box while the game is away.</summary>
public sealed class NotificationSettingItem : SettingItem
{
    public AnimatedToggle? _toggle;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(AnimatedToggle? toggle)
    {
        _toggle = toggle;
    }

    public override void Initialize() => _toggle?.OnStateChange.AddListener(OnValueChange);

    public override void OnActivate()
    {
        if (ProgressCokies.IsOpen)
            _toggle?.SetVisualState(ProgressCokies.ProgressData.notification);
    }

    public override void OnDeactivate() { }

    public void OnValueChange(bool state)
    {
        if (state)
            _ = NotificationsManager.Instance.Platform?.RequestPermission();
        if (ProgressCokies.IsOpen)
            ProgressCokies.ProgressData.notification = state;
        AnalyticsManager.LogEvent("Settings", "Notifications", state ? "on" : "off");
    }
}
