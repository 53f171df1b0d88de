using Quillo.Engine;
using Quillo.Engine.UI;
using Vantrel.Audio;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>
/// The sound-volume slider (0 to 1): shows the stored volume, and stores and applies each change at once. Shown again
/// it reads the stored volume afresh, so a change made meanwhile in the options is what it shows.
/// </summary>
public sealed class SoundChangeValue : Behaviour
{
    public Slider? _slider;
    private bool _started;

    private Quillo.Game.QuilloGame Game => Quillo.Game.QuilloGame.Of(this);

    protected override void Start()
    {
        if (_slider == null) return;
        _started = true;
        _slider.value = Game.Progress.ProgressData.soundValue;
        _slider.onValueChanged.AddListener(Changed);
    }

    protected override void OnEnable()
    {
        if (_started && _slider != null)
            _slider.SetValueWithoutNotify(Game.Progress.ProgressData.soundValue);
    }

    private void Changed(float value)
    {
        Game.Progress.ProgressData.soundValue = value;
        if (AudioManager.Instance is { } manager) manager.SoundVolume = value;
    }
}
