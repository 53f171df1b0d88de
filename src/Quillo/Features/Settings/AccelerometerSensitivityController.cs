using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>The tilt sensitivity slider with a reset to 3; its start stores the value it has just read.</summary>
public sealed class AccelerometerSensitivityController : Behaviour
{
    public const float defaultValue = 3f;

    public Slider? _slider;
    public Button? _btnReset;

    protected override void Start()
    {
        if (_slider != null)
        {
            _slider.onValueChanged.AddListener(Store);
            _slider.value = ProgressCokies.ProgressData.accelerationSensitivityCoefficient;
        }
        _btnReset?.onClick.AddListener(ResetValue);
    }

    private static void Store(float value) => ProgressCokies.ProgressData.accelerationSensitivityCoefficient = value;

    public void ResetValue()
    {
        _slider?.SetValueWithoutNotify(defaultValue);
        Store(defaultValue);
    }
}
