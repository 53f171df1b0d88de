using Quillo.Engine;
using Quillo.Shared.Platform;

namespace Quillo.Features.Driving;

/// <summary>The scene's own sound sources, turned up or down through their controllers.</summary>
public sealed class SceneAdditionalSounds : IAdditionalSounds
{
    public static readonly SceneAdditionalSounds Instance = new();

    public void SetVolume(SoundAdditionalController source, float volume)
    {
        if (EngineObject.IsAlive(source)) source.Volume = volume;
    }
}
