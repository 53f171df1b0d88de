using Quillo.Engine;
using Quillo.Shared.Platform.Notifications;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>Reminders on or off: the daily box, the evening race and the weekly box while the game is away.</summary>
public sealed class NotificationSettingItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public AnimatedToggle? _toggle;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(AnimatedToggle? toggle)
    {
        _toggle = toggle;
    }

    public override void Initialize() => _toggle?.OnStateChange.AddListener(OnValueChange);

    public override void OnActivate()
    {
        if (Game.Progress.IsOpen)
            _toggle?.SetVisualState(Game.Progress.ProgressData.notification);
    }

    public override void OnDeactivate() { }

    public void OnValueChange(bool state)
    {
        if (state)
            _ = NotificationsManager.Instance.Platform?.RequestPermission();
        if (Game.Progress.IsOpen)
            Game.Progress.ProgressData.notification = state;
        AnalyticsManager.LogEvent("Settings", "Notifications", state ? "on" : "off");
    }
}
