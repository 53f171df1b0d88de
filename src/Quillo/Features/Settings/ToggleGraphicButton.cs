/*
 * Passes its quality level to OnClick when its button is pressed; the press leaves the selected
 * mark as it was, for other code to set through IsOn.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>One quality level's button of a graphics panel, with its "selected" mark.</summary>
public sealed class ToggleGraphicButton : Behaviour
{
    public Button? _btn;
    public SceneObject? _isOn;
    public Quality _targetQuality;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, SceneObject? isOn, Quality targetQuality)
    {
        _btn = btn;
        _isOn = isOn;
        _targetQuality = targetQuality;
    }

    public Action<Quality>? OnClick;
    private bool _wired;

    public Quality TargetQuality => _targetQuality;

    public bool IsOn
    {
        get => _isOn != null && _isOn.activeSelf;
        set => _isOn?.SetActive(value);
    }

    protected override void Awake() => Wire();

    public void Wire()
    {
        // Without a button the flag stays false, so Wire can be called again after Setup; once
        // wired, repeat calls add no second listener.
        if (_wired || _btn == null) return;
        _wired = true;
        _btn.onClick.AddListener(Press);
    }

    public void Press() => OnClick?.Invoke(_targetQuality);
}
