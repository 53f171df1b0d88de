using Quillo.Ecs;
using Quillo.Shared.Rules.Generation;

namespace Quillo.Shared.Records.Events;

/// <summary>
/// The generation steps of the level's generator objects, as the death systems call them: taking a pooled object at
/// a generator (<see cref="Generate"/>) and placing a loaded object at one (<see cref="GenerationRequest"/>). The
/// generators own what a step does; the systems only decide when it happens.
/// </summary>
public interface ISceneGeneration
{
    /// <summary>False once the generator has gone with its scene; a generation still waiting then skips it.</summary>
    bool IsAlive(GenerationEventInPool generator);

    void Generate(GenerationEventInPool generator);

    void GenerationRequest(GenerateEventFromInstance generator);
}
