using System.Globalization;
using Quillo.Engine.UI;
using Vantrel.Audio;
using Quillo.Game;

namespace Quillo.Features.Settings;

/// <summary>
/// A volume slider from 0 to 100 with its "50%" text. Every change is stored in the progress and reaches the audio
/// manager at once, playing sounds included; the engine volume is only stored, the cars' engines read it. Leaving
/// the tab with a volume other than the one read at start reports it.
/// </summary>
public sealed class SoundSettingItem : SettingItem
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SoundType _soundType;
    public Slider? _slider;
    public Text? _value;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SoundType soundType, Slider? slider, Text? @value)
    {
        _soundType = soundType;
        _slider = slider;
        _value = @value;
    }

    public float _previousValue;

    public override void Initialize()
    {
        LoadAndUpdateValue();
        _slider?.onValueChanged.AddListener(OnValueChange);
    }

    public override void OnActivate() { }

    public override void OnDeactivate() => SendAnalytics();

    public void LoadAndUpdateValue()
    {
        var volume = Stored(_soundType);
        _previousValue = volume;
        var shown = Percent(volume);
        _slider?.SetValueWithoutNotify(shown);
        ChangeText(shown);
    }

    public void OnValueChange(float value) => UpdateAndSaveValue(value);

    public void UpdateAndSaveValue(float value)
    {
        ChangeText(value);
        var v = value / 100f;
        var progress = Game.Progress.ProgressData;
        var manager = AudioManager.Instance;
        switch (_soundType)
        {
            case SoundType.Sound:
                progress.soundValue = v;
                if (manager != null) manager.SoundVolume = v;
                break;
            case SoundType.Music:
                progress.musicValue = v;
                if (manager != null) manager.MusicVolume = v;
                break;
            case SoundType.Engine:
                progress.engineVolume = v;
                break;
            case SoundType.Voice:
                progress.voiceVolume = v;
                if (manager != null) manager.VoiceVolume = v;
                break;
        }
    }

    public void ChangeText(float value)
    {
        if (_value != null) _value.text = ((int)value).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void SendAnalytics()
    {
        if (!Game.Progress.IsOpen) return;
        var volume = Stored(_soundType);
        if (Percent(volume) == Percent(_previousValue)) return;
        var name = _soundType switch
        {
            SoundType.Sound => "Sound",
            SoundType.Music => "Music",
            SoundType.Engine => "Engine",
            SoundType.Voice => "Voice",
            _ => null,
        };
        if (name == null) return;
        Game.Progress.Services.LogEvent("Settings", "Audio", name + (volume > 0.5f ? " 50+" : " 50-"));
    }

    // Rounded, not cut: a stored 0.57 is 56.99998 in floats and must come back as the 57 the player chose.
    private static int Percent(float volume) => (int)MathF.Round(volume * 100f);

    public static float Stored(SoundType type)
    {
        var progress = ProgressCokies.ProgressData;
        return type switch
        {
            SoundType.Sound => progress.soundValue,
            SoundType.Music => progress.musicValue,
            SoundType.Engine => progress.engineVolume,
            SoundType.Voice => progress.voiceVolume,
            _ => 0.5f,
        };
    }
}
