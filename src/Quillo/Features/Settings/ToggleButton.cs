using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>A plain on/off button with its mark.</summary>
public sealed class ToggleButton : Behaviour
{
    public Button? _btn;
    public SceneObject? _isOn;
    public Action? OnClick;

    public bool IsOn
    {
        get => _isOn != null && _isOn.activeSelf;
        set => _isOn?.SetActive(value);
    }

    protected override void Awake() => _btn?.onClick.AddListener(() => OnClick?.Invoke());
}
