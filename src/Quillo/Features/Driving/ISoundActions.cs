using Quillo.Shared.Platform;

namespace Quillo.Features.Driving;

/// <summary>The game's sound actions as the car sound systems use them: play once or looping, stop, ask if playing.</summary>
public interface ISoundActions
{
    void Play(Audio.Action action, bool loop);

    void Stop(Audio.Action action);

    bool IsPlaying(Audio.Action action);
}
