/*
 * Keeps a slider and a reset button in step with the tilt sensitivity held in the progress data,
 * which both write directly.
 */
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>The tilt steering's sensitivity, in its own units on the slider, with a reset to 3.</summary>
public sealed class GyroscopeSensitivitySettingItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float DEFAULT_SENSITIVITY = 3f;

    public Slider? _slider;
    public Button? _btnReset;

    /// <summary>
    /// Adds listeners on each call and removes none, so it is to be called once per item.
    /// </summary>
    public override void Initialize()
    {
        InitializeSlider();
        InitializeResetButton();
    }

    private void InitializeSlider()
    {
        if (_slider == null) return;
        // Shows the stored value without raising the change event, so opening the settings writes
        // nothing back.
        _slider.SetValueWithoutNotify(Game.Progress.ProgressData.accelerationSensitivityCoefficient);
        _slider.onValueChanged.AddListener(OnValueChange);
    }

    private void InitializeResetButton() => _btnReset?.onClick.AddListener(ResetToDefault);

    public override void OnActivate() { }

    public override void OnDeactivate() { }

    public void OnValueChange(float value) => Game.Progress.ProgressData.accelerationSensitivityCoefficient = value;

    /// <summary>
    /// Writes the data itself, because the slider is moved without notifying and OnValueChange does
    /// not run.
    /// </summary>
    public void ResetToDefault()
    {
        Game.Progress.ProgressData.accelerationSensitivityCoefficient = DEFAULT_SENSITIVITY;
        _slider?.SetValueWithoutNotify(DEFAULT_SENSITIVITY);
    }
}
