using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;

namespace Quillo.Features.Settings;

/// <summary>A button that opens the credits, the shared window, over the settings; back or its button closes it.</summary>
public sealed class CreditsSettingItem : SettingItem
{
    public Button? _button;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button)
    {
        _button = button;
    }

    /// <summary>Where the credits are placed: the shared windows' layer, which draws over the settings.</summary>
    public Transform? _spawnParent;

    /// <summary>The credits shown now, if any.</summary>
    public CreditsWindow? Window { get; private set; }

    public override void Initialize() => _button?.onClick.AddListener(ShowCredits);

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void ShowCredits()
    {
        // In the menu's settings pages the credits are a page of their own.
        if (GetComponentInParent<GUISettingController>() is { } pages && pages.HasPage(GUISettingController.ETypeSetting.credits))
        {
            pages.SelectMenuItem(GUISettingController.ETypeSetting.credits);
            return;
        }
        Window = CommonWindows.Credits();
    }
}
