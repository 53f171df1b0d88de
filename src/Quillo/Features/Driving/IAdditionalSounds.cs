using Quillo.Shared.Platform;

namespace Quillo.Features.Driving;

/// <summary>The scene's additional sound sources (ambience, crowds) as the car sound systems reach them.</summary>
public interface IAdditionalSounds
{
    void SetVolume(SoundAdditionalController source, float volume);
}
