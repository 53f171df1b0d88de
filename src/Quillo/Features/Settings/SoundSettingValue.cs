using Quillo.Engine;
using Quillo.Engine.UI;
using Vantrel.Audio;
using Quillo.Game;

namespace Quillo.Features.Settings;

public enum ETypeSoundSetting
{
    music = 0,
    sound = 1,
    engine = 2,
}

/// <summary>
/// A plain 0 to 1 volume slider outside the settings window: it shows the stored volume of its kind each time it is
/// shown, and a change is stored and heard at once (the engines' volume is read by the engines themselves).
/// </summary>
public sealed class SoundSettingValue : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Slider? _slider;
    public ETypeSoundSetting _type;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Slider? slider, ETypeSoundSetting type)
    {
        _slider = slider;
        _type = type;
    }

    public float _startValue;
    public float _sliderValue;

    protected override void Awake()
    {
        _slider?.onValueChanged.AddListener(ChangeValue);
        _sliderValue = Stored(_type);
        _slider?.SetValueWithoutNotify(_sliderValue);
    }

    protected override void OnEnable()
    {
        _sliderValue = _startValue = Stored(_type);
        _slider?.SetValueWithoutNotify(_sliderValue);
    }

    public void ChangeValue(float value)
    {
        _sliderValue = value;
        var progress = Game.Progress.ProgressData;
        var manager = AudioManager.Instance;
        switch (_type)
        {
            case ETypeSoundSetting.music:
                progress.musicValue = value;
                if (manager != null) manager.MusicVolume = value;
                break;
            case ETypeSoundSetting.sound:
                progress.soundValue = value;
                if (manager != null) manager.SoundVolume = value;
                break;
            case ETypeSoundSetting.engine:
                progress.engineVolume = value;
                break;
        }
    }

    private float Stored(ETypeSoundSetting type)
    {
        var progress = Game.Progress.ProgressData;
        return type switch
        {
            ETypeSoundSetting.music => progress.musicValue,
            ETypeSoundSetting.sound => progress.soundValue,
            _ => progress.engineVolume,
        };
    }
}
