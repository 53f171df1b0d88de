using Quillo.Shared.Config;
using Quillo.Engine.Storage;
using Quillo.Progress;
using Quillo.Tests.Shared.Config;
using Quillo.Features.Garage;

namespace Quillo.Tests.Features.Garage;

/// <summary>The game's data, a fresh stored progress and the garage's list over a holder of contexts of its own.</summary>
public sealed class GarageListFixture : IDisposable
{
    private readonly ConfigFixture _data = ConfigFixture.GameData();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillo-garage-" + Guid.NewGuid().ToString("N"));

    public GarageListFixture()
    {
        Contexts.sharedInstance = Contexts;
        Directory.CreateDirectory(_folder);
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(_folder, _data.Log), _data.Log, new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current)));
        ProgressCokies.ResetProgress();
        List = GarageController.CreateSystems(Contexts, Quillo.Game.QuilloGame.Current, () => List);
        List.Initialize();
    }

    public Contexts Contexts { get; } = new();

    public Quillo.Ecs.Feature List { get; }

    public Quillo.Engine.Engine Engine => _data.Engine;

    /// <summary>One frame of the list: its execute step, then its clean-up.</summary>
    public void Frame(float delta = 1f / 60f)
    {
        Engine.Tick(delta);
        List.Execute();
        List.Cleanup();
    }

    public void Dispose()
    {
        List.TearDown();
        ProgressCokies.Close();
        Contexts.sharedInstance = new Contexts();
        _data.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
