using Quillo.Ecs.Events;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Core.Features;

/// <summary>
/// What the race features hand to the systems that play sounds, switch camera renderers or spawn pooled objects;
/// tests may set their own.
/// </summary>
public static class FeatureServices
{
    private static SoundRoutineHost? s_soundRoutines;

    public static ISoundActions SoundActions { get; set; } = new SoundActions();

    public static IAdditionalSounds AdditionalSounds { get; set; } = SceneAdditionalSounds.Instance;

    public static ICameraRendererSwitch? CameraRenderers { get; set; }

    public static ISceneGeneration SceneGeneration { get; set; } = Quillo.Gameplay.Rules.Generation.SceneGeneration.Instance;

    /// <summary>The object the car sounds' timed sequences run on; made on first use, one per scene.</summary>
    public static SoundRoutineHost SoundRoutines
    {
        get
        {
            if (s_soundRoutines == null || !Quillo.Engine.EngineObject.IsAlive(s_soundRoutines))
                s_soundRoutines = SoundRoutineHost.Create();
            return s_soundRoutines;
        }
    }
}
