using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>A plain on/off button with its mark.</summary>
public sealed class ToggleButton : Behaviour
{
    public Button? _btn;
    public SceneObject? _isOn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, SceneObject? isOn)
    {
        _btn = btn;
        _isOn = isOn;
    }

    public Action? OnClick;

    public bool IsOn
    {
        get => _isOn != null && _isOn.activeSelf;
        set => _isOn?.SetActive(value);
    }

    protected override void Awake() => _btn?.onClick.AddListener(() => OnClick?.Invoke());
}
