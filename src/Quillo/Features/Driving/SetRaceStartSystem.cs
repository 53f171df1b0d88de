/*
 * Reads the tagged scene objects once at initialisation and creates one entity for the start and
 * another for the finish, which also carries the lap count.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Takes the start and the finish of a race track from the scene's tagged objects.</summary>
public sealed class SetRaceStartSystem : IInitializeSystem
{
    public const string StartTag = "Start";
    public const string FinishTag = "Finish";

    private readonly GameContext _game;
    private readonly int _laps;

    public SetRaceStartSystem(Contexts contexts, SCRBaseLevelConfig? config)
    {
        _game = contexts.game;
        // A missing config, or one of another kind, counts as a single lap.
        _laps = config is SCRLevelConfig race ? race.laps : 1;
    }

    public void Initialize()
    {
        var starts = SceneObject.FindObjectsWithTag(StartTag);
        // A wrong count is only logged: with several starts the first found is used, with none no
        // start entity is made.
        if (starts.Length != 1)
            Debug.LogError("VIRUVUROZUVE: There " + starts.Length + " starts but bust be only 1");
        if (starts.Length > 0)
        {
            var start = starts[0].transform;
            _game.CreateEntity().AddStart(start.position, start.forward);
        }
        var finish = SceneObject.FindWithTag(FinishTag);
        // Without a finish object no finish entity exists.
        if (finish == null)
            return;
        var entity = _game.CreateEntity();
        entity.AddGameObj(finish, finish.transform);
        entity.AddFinish(finish.transform.position, _laps);
    }
}
