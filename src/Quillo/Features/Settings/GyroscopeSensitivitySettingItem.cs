using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>The tilt steering's sensitivity, in its own units on the slider, with a reset to 3.</summary>
public sealed class GyroscopeSensitivitySettingItem : SettingItem
{
    public const float DEFAULT_SENSITIVITY = 3f;

    public Slider? _slider;
    public Button? _btnReset;

    public override void Initialize()
    {
        InitializeSlider();
        InitializeResetButton();
    }

    private void InitializeSlider()
    {
        if (_slider == null) return;
        _slider.SetValueWithoutNotify(ProgressCokies.ProgressData.accelerationSensitivityCoefficient);
        _slider.onValueChanged.AddListener(OnValueChange);
    }

    private void InitializeResetButton() => _btnReset?.onClick.AddListener(ResetToDefault);

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void OnValueChange(float value) => ProgressCokies.ProgressData.accelerationSensitivityCoefficient = value;

    public void ResetToDefault()
    {
        ProgressCokies.ProgressData.accelerationSensitivityCoefficient = DEFAULT_SENSITIVITY;
        _slider?.SetValueWithoutNotify(DEFAULT_SENSITIVITY);
    }
}
