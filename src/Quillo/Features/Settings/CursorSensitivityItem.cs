using Quillo.Shared.Core.Helpers;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>
/// A virtual-cursor speed on a 0 to 100 slider standing for 0.5 to 1.5 (1 is normal, the middle), with a reset
/// button. A change reaches the cursor at once and is stored in the progress.
/// </summary>
public abstract class CursorSensitivityItem : SettingItem
{
    public const float MinSensitivity = 0.5f;
    public const float MaxSensitivity = 1.5f;

    public Slider? _slider;
    public Button? _btnReset;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Slider? slider, Button? btnReset)
    {
        _slider = slider;
        _btnReset = btnReset;
    }

    protected abstract float Stored { get; set; }

    protected abstract void Apply(float sensitivity);

    public override void Initialize()
    {
        if (_slider != null)
        {
            _slider.SetValueWithoutNotify(ToSlider(Stored));
            _slider.onValueChanged.AddListener(OnSensitivityChanged);
        }
        _btnReset?.onClick.AddListener(ResetSensitivity);
    }

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public static float ToSlider(float sensitivity) =>
        Helper.ConvertValueFromOldRangeToValueInNewRange(sensitivity, MinSensitivity, MaxSensitivity, 0f, 100f, true);

    public static float ToSensitivity(float slider) =>
        Helper.ConvertValueFromOldRangeToValueInNewRange(slider, 0f, 100f, MinSensitivity, MaxSensitivity, true);

    public void OnSensitivityChanged(float value)
    {
        var s = ToSensitivity(value);
        Apply(s);
        Stored = s;
    }

    public void ResetSensitivity()
    {
        Apply(1f);
        // At 50 already the slider raises no change; the stored value is set either way.
        if (_slider != null) _slider.value = 50f;
        Stored = 1f;
    }
}
