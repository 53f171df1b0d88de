using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Hud;

/// <summary>A small settings panel of the race HUD: its button shows it, its close button or the back key hides it.</summary>
public sealed class HUDSettingWindow : Behaviour
{
    public Button? _btnSetting;
    public Button? _closeSetting;
    public SceneObject? _setting;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnSetting, Button? closeSetting, SceneObject? setting)
    {
        _btnSetting = btnSetting;
        _closeSetting = closeSetting;
        _setting = setting;
    }

    public bool IsOpen => _setting != null && _setting.activeSelf;

    protected override void Start()
    {
        _btnSetting?.onClick.AddListener(SettingActive);
        _closeSetting?.onClick.AddListener(CloseSettingWindow);
    }

    // Closed with the screen it belongs to, it opens closed next time.
    protected override void OnDisable() => CloseSettingWindow();

    public void SettingActive() => _setting?.SetActive(true);

    public void CloseSettingWindow() => _setting?.SetActive(false);
}
