using Quillo.Engine;
using Quillo.Engine.UI;
using Vantrel.Audio;

namespace Quillo.Platform.Sounds;

/// <summary>The sound-volume slider: shows the stored volume, and stores and applies each change at once.</summary>
public sealed class SoundChangeValue : Behaviour
{
    public Slider? _slider;

    protected override void Start()
    {
        if (_slider == null) return;
        _slider.value = ProgressCokies.ProgressData.soundValue;
        _slider.onValueChanged.AddListener(Changed);
    }

    private static void Changed(float value)
    {
        ProgressCokies.ProgressData.soundValue = value;
        if (AudioManager.Instance is { } manager) manager.SoundVolume = value;
    }
}
