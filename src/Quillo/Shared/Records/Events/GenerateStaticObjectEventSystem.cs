using Quillo.Ecs;
using System.Collections;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Shared.Rules.Generation;

namespace Quillo.Shared.Records.Events;

/// <summary>
/// A static track object that dies is hidden, and after its activation time the pooled objects of its generation
/// events appear. The wait runs on the engine's own routine runner, so it outlives the scene's systems.
/// </summary>
public sealed class GenerateStaticObjectEventSystem : ReactiveSystem<GameEntity>
{
    private readonly ISceneGeneration? _generation;

    public GenerateStaticObjectEventSystem(Contexts context, ISceneGeneration? generation = null) : base(context.game) =>
        _generation = generation;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.StaticObject).Added());

    // Revived or no longer static by now still counts: the death happened. An entity destroyed since then has no
    // scene object left to hide, and is skipped rather than failing the rest of the gameplay systems.
    protected override bool Filter(GameEntity entity) => entity.hasGameObj;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.gameObj.go?.SetActive(false);
            if (entity.hasGenerationEvent)
            {
                Engine.Engine.Current.StartCoroutine(ActivationGeneration(entity.generationEvent));
            }
        }
    }

    /// <summary>
    /// The wait and the generation for one record. The record's values are taken now: the record goes back to its
    /// pool when the component is replaced or removed, and may then hold another object's events.
    /// </summary>
    public IEnumerator ActivationGeneration(GenerationEventComponent eventsComponent) =>
        WaitThenGenerate(eventsComponent.timeActivation, eventsComponent.events);

    private IEnumerator WaitThenGenerate(float timeActivation, GenerationEventInPool[]? events)
    {
        yield return new WaitForSeconds(timeActivation);
        if (events == null || _generation == null)
        {
            yield break;
        }

        foreach (var generator in events)
        {
            // The scene that held the generator may have been unloaded during the wait.
            if (generator != null && _generation.IsAlive(generator))
            {
                _generation.Generate(generator);
            }
        }
    }
}
