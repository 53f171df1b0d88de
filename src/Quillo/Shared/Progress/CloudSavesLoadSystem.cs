using Quillo.Ecs;

namespace Quillo.Progress;

/// <summary>
/// At start-up, asks the cloud-save service for a saved game; when it reports one, the Global cloud status says
/// so and the hub offers it. With the cloud off (the default) no save is ever reported.
/// </summary>
public sealed class CloudSavesLoadSystem : IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly ProgressCokies.GameProgress _progress;

    public CloudSavesLoadSystem(Contexts contexts, Quillo.Game.QuilloGame game)
    {
        _contexts = contexts;
        _progress = game.Progress;
    }

    public void Initialize() => _progress.Services.LoadSaves(logicCheck: true, OnSaveFound);

    private void OnSaveFound() => _contexts.global.ReplaceCloudStatus(1);
}
