using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Records.Sound;

/// <summary>Sound request: which sound, what to do with it, whether it is music and whether it loops.</summary>
[Sound]
public sealed class AudioManagerComponent : IComponent
{
    public Audio.Action audioAction;
    public AudioManagerComponent.ETypePlaySound typePlay;
    public bool backMusic;
    public bool loop;

    /// <summary>What a sound request does; the damped kinds fade in over 2 s or out over 1 s.</summary>
    public enum ETypePlaySound
    {
        Play = 0,
        Pause = 1,
        Resume = 2,
        Stop = 3,
        PlayDamping = 4,
        StopDamping = 5,
        ResumeOrStart = 6,
    }
}
