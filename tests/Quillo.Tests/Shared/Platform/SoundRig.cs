using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Shared.Platform;
using Quillo.Shared.Platform.Sounds;
using Quillo.Tests.Progress;
using Vantrel.Audio;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Shared.Platform;

/// <summary>
/// A headless engine with a recording sound device, a stored progress in a temporary folder, the audio manager at
/// the stored volumes, and the Sound list run each frame from a behaviour's Update, as the game controller runs it.
/// </summary>
public sealed class SoundRig : IDisposable
{
    public const float Frame = 1f / 50f;

    private sealed class SoundListRunner : Behaviour
    {
        public Systems? List;

        protected override void Update()
        {
            List!.Execute();
            List.Cleanup();
        }
    }

    public SoundRig()
    {
        // The engine first: the stored progress then opens in its game, whatever an earlier test on this thread left
        // current.
        Engine = new GameEngine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        Engine.MakeCurrent();
        Progress = new ProgressFixture();
        Engine.Log.AddSink(Messages);
        Quillo.Shared.Config.ConfigAssets.UseEngine();
        AudioModule.Install(Engine, Device);
        new Quillo.Game.Startup.ProgressStartupServices(Quillo.Game.QuilloGame.Current).ApplyStoredVolumes();
        List = new Feature("Sound")
            .Add(new BossDeadSoundSystem(Contexts))
            .Add(new SoundManagerSystem(Contexts))
            .Add(new SoundSettingSystem(Contexts))
            .Add(new SoundVolumeChangedSystem(Contexts))
            .Add(new SoundAdditionalSystem(Contexts, Quillo.Game.QuilloGame.Current))
            .Add(new Quillo.Features.Driving.SoundDisableFinishSystem(Contexts))
            .Add(new CleanupSoundSystem(Contexts));
        List.Initialize();
        var runner = new SceneObject("Sound list").AddComponent<SoundListRunner>();
        runner.List = List;
        EngineObject.DontDestroyOnLoad(runner);
    }

    public ProgressFixture Progress { get; }

    public GameEngine Engine { get; }

    public RecordingAudioBackend Device { get; } = new();

    public Contexts Contexts { get; } = new();

    public Systems List { get; }

    public Quillo.Engine.Logging.MemoryLogSink Messages { get; } = new();

    public AudioManager Manager => AudioManager.Instance!;

    public void Run(int frames = 1) => Engine.Run(frames, Frame);

    public void RunSeconds(float seconds) => Engine.Run((int)MathF.Ceiling(seconds / Frame), Frame);

    /// <summary>Asks for a sound the way every caller does, with a fresh Sound entity.</summary>
    public SoundEntity Request(Audio.Action action, Quillo.Shared.Records.Sound.AudioManagerComponent.ETypePlaySound type,
        bool music = false, bool loop = false)
    {
        var entity = Contexts.sound.CreateEntity();
        entity.AddAudioManager(action, type, music, loop);
        return entity;
    }

    public List<SoundEntity> Playing() => Contexts.sound.GetGroup(SoundMatcher.AudioSound).GetEntities(new List<SoundEntity>());

    public void Dispose()
    {
        AudioActionManager.Use(null);
        Engine.Shutdown();
        Progress.Dispose();
    }
}
