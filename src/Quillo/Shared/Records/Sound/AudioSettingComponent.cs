using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Sound;

/// <summary>Request for all sounds: stop, pause or resume everything, only music or only other sounds.</summary>
[Sound]
public sealed class AudioSettingComponent : IComponent
{
    public AudioSettingComponent.ETypeAudioSetting globalSoundSetting;

    /// <summary>Requests that act on every sound, on music only or on other sounds only.</summary>
    public enum ETypeAudioSetting
    {
        StopAll = 0,
        StopMusic = 1,
        StopSound = 2,
        PauseAll = 3,
        PauseMusic = 4,
        PauseSound = 5,
        ResumeAll = 6,
        ResumeMusic = 7,
        ResumeSound = 8,
    }
}
