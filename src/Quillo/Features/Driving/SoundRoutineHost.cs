using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Runs the car sound systems' timed sequences, one step per frame, on a scene object of its own.</summary>
public sealed class SoundRoutineHost : Behaviour
{
    public static SoundRoutineHost Create() => new SceneObject("CarSoundSequences").AddComponent<SoundRoutineHost>();
}
