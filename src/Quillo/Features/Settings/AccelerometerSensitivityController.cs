/*
 * Binds the tilt sensitivity slider to the coefficient in the progress data, so a move of the
 * slider is written there directly and read back at the next Start.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>The tilt sensitivity slider with a reset to 3; its start stores the value it has just read.</summary>
public sealed class AccelerometerSensitivityController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float defaultValue = 3f;

    public Slider? _slider;
    public Button? _btnReset;

    protected override void Start()
    {
        if (_slider != null)
        {
            _slider.onValueChanged.AddListener(Store);
            _slider.value = Game.Progress.ProgressData.accelerationSensitivityCoefficient;
        }
        _btnReset?.onClick.AddListener(ResetValue);
    }

    private void Store(float value) => Game.Progress.ProgressData.accelerationSensitivityCoefficient = value;

    public void ResetValue()
    {
        // Set without raising the change event, so the explicit Store below does the writing, and
        // does it even without a slider.
        _slider?.SetValueWithoutNotify(defaultValue);
        Store(defaultValue);
    }
}
