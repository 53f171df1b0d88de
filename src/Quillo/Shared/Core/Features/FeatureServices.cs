using Quillo.Shared.Records.Events;
using Quillo.Features.Driving;

namespace Quillo.Shared.Core.Features;

/// <summary>
/// What the race features hand to the systems that play sounds, switch camera renderers or spawn pooled objects;
/// tests may set their own.
/// </summary>
public static class FeatureServices
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static HookSet Hooks => Quillo.Game.QuilloGame.Current.State<HookSet>();

    private sealed class HookSet
    {
        public ISoundActions SoundActions = new SoundActions();
        public IAdditionalSounds AdditionalSounds = SceneAdditionalSounds.Instance;
        public ICameraRendererSwitch? CameraRenderers;
        public ISceneGeneration SceneGeneration = Quillo.Shared.Rules.Generation.SceneGeneration.Instance;
    }

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public SoundRoutineHost? SoundRoutines;
    }

    public static ISoundActions SoundActions
    {
        get => Hooks.SoundActions;
        set => Hooks.SoundActions = value;
    }

    public static IAdditionalSounds AdditionalSounds
    {
        get => Hooks.AdditionalSounds;
        set => Hooks.AdditionalSounds = value;
    }

    public static ICameraRendererSwitch? CameraRenderers
    {
        get => Hooks.CameraRenderers;
        set => Hooks.CameraRenderers = value;
    }

    public static ISceneGeneration SceneGeneration
    {
        get => Hooks.SceneGeneration;
        set => Hooks.SceneGeneration = value;
    }

    /// <summary>The object the car sounds' timed sequences run on; made on first use, one per scene.</summary>
    public static SoundRoutineHost SoundRoutines
    {
        get
        {
            if (Held.SoundRoutines == null || !Quillo.Engine.EngineObject.IsAlive(Held.SoundRoutines))
                Held.SoundRoutines = SoundRoutineHost.Create();
            return Held.SoundRoutines;
        }
    }
}
