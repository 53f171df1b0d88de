using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>A button that puts every driving key back to the shipped one.</summary>
public sealed class KeyBindingsResetItem : SettingItem
{
    public Button? _button;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button)
    {
        _button = button;
    }

    public override void Initialize() => _button?.onClick.AddListener(static () => KeyBindings.ResetAll());

    public override void OnActivate() { }

    public override void OnDeactivate() { }
}
