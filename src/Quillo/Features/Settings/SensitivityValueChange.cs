/*
 * Shows the stored steering sensitivity at start, then writes each slider change into the progress
 * data.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>The general steering sensitivity slider.</summary>
public sealed class SensitivityValueChange : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Slider? _slider;

    protected override void Start()
    {
        if (_slider == null) return;
        _slider.SetValueWithoutNotify(Game.Progress.ProgressData.sensitivity);
        // Looks the progress data up per change, so a replaced record gets the value.
        _slider.onValueChanged.AddListener(value => Game.Progress.ProgressData.sensitivity = value);
    }
}
