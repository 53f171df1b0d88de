using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Settings;

/// <summary>The general steering sensitivity slider.</summary>
public sealed class SensitivityValueChange : Behaviour
{
    public Slider? _slider;

    protected override void Start()
    {
        if (_slider == null) return;
        _slider.SetValueWithoutNotify(ProgressCokies.ProgressData.sensitivity);
        _slider.onValueChanged.AddListener(static value => ProgressCokies.ProgressData.sensitivity = value);
    }
}
