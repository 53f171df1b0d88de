using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>A button that opens the platform's achievements screen; the row leaves the window where there is none.</summary>
public sealed class AchievementsSettingItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _button;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button)
    {
        _button = button;
    }

    public override void Initialize()
    {
        _button?.onClick.AddListener(ShowAchievement);
        gameObject.SetActive(Game.Progress.Services.HasAchievementsScreen);
    }

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void ShowAchievement() => Game.Progress.Services.ShowAchievements();
}
